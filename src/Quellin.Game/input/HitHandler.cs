using Quellin.Engine;

namespace quellin;

/// <summary>A gesture report: what kind of gesture, on which scene object.</summary>
public delegate void HitHandler(InputType type, SceneObject target);
