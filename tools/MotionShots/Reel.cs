using Quellin.Engine;
using Quellin.Engine.Raylib;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>One motion study: it sets a scene up, asks the film for frames as things happen, and stops the window when done.</summary>
internal abstract class Reel
{
    /// <summary>The part of the window the frames are cut to, as fractions (left, top, right, bottom).</summary>
    public abstract SKRect Crop { get; }

    public virtual int Columns => 6;

    public abstract void Set(EngineHost host, RaylibApp app, Film film);
}
