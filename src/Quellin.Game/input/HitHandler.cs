namespace quellin;

/// <summary>A gesture report: what kind of gesture, on the scene object of that name.</summary>
public delegate void HitHandler(InputType type, string name);
