namespace Scuffle.Platform.Rendering;

/// <summary>One mesh of a modelled shape, and how it moves, if it does.</summary>
[Shared]
public sealed record MovingMesh(Mesh Mesh, Motion? Motion)
{
    public void Describe(DrawList list, Visual visual)
    {
        if (Motion is null)
        {
            list.AddMesh(Mesh, visual.Owner.DrawMatrix, visual);
        }
        else if (Motion.ShowsAt(Clock.Now))
        {
            list.AddMesh(Mesh, Motion.At(Clock.Now) * visual.Owner.DrawMatrix, visual);
        }
    }
}
