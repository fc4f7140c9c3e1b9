namespace Patience.Toolkit.Drawing;

/// <summary>
/// A component beside a mesh graphic that sees, and may rewrite, the graphic's triangles each time they are
/// rebuilt, before they are drawn.
/// </summary>
public interface IMeshModifier
{
    /// <summary>Rewrites <paramref name="mesh"/> in place; <paramref name="graphic"/> is the graphic being built.</summary>
    void ModifyMesh(MeshBuilder mesh, MeshGraphic graphic);
}
