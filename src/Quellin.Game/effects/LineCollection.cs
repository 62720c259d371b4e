namespace quellin;

[Serializable]
public sealed record LineCollection(Line[] lines);
