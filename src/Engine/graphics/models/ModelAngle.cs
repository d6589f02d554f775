namespace Palisade.Engine;

/// <summary>The side from which a model is pictured, as the viewer's own yaw, pitch and roll in degrees.</summary>
public readonly record struct ModelAngle(float Yaw, float Pitch, float Roll = 0)
{
    const float FieldOfView = 22;

    /// <summary>Along +z, as the interface is seen: for a model that its slot turns.</summary>
    public static ModelAngle Front => new(0, 8);

    /// <summary>Three quarters on, for a creature that faces +z.</summary>
    public static ModelAngle Face => new(205, 12);

    /// <summary>From the side with +z pointing to the right, for a gun.</summary>
    public static ModelAngle Profile => new(-108, 14);

    /// <summary>
    /// Fills a list with the renderers, framing the largest model among them. False if there is none.
    /// </summary>
    /// <param name="turning">Whether to leave room for the model to turn about its upright axis.</param>
    public bool Compose(DrawList list, List<Renderer> renderers, float aspect, float zoom, bool turning = true)
    {
        if (Largest(renderers) is not { Mesh: { } mesh } subject)
            return false;
        var rotation = Maths.Euler(Pitch, Yaw, Roll);
        var world = subject.Node.WorldMatrix;
        var (centre, half) = turning ? TurningExtent(mesh, world) : Outline(mesh, world, rotation);
        float radius = mesh.Radius * world.LargestScale;
        float distance = Math.Max(half.X / aspect, half.Y) / (zoom * MathF.Tan(FieldOfView / 2 * Maths.ToRadians));
        distance += radius / 3;

        var eye = centre - rotation.Rotate(Vector3.UnitZ) * distance;
        var light = Weather.Studio with { ToSun = rotation.Rotate(Weather.Studio.ToSun) };
        list.Begin(
            new Viewpoint(eye, rotation, FieldOfView, aspect, distance / 10, distance * 3), light, shadows: false);
        foreach (var renderer in renderers)
        {
            if (renderer.Enabled)
                renderer.Draw(list);
        }
        return true;
    }

    static ModelRenderer? Largest(List<Renderer> renderers)
    {
        ModelRenderer? largest = null;
        float largestRadius = 0;
        foreach (var renderer in renderers)
        {
            bool solid = renderer.Material.Shading is Shading.Lit or Shading.Silhouette;
            if (!solid || renderer is not ModelRenderer { Mesh: { } mesh } model)
                continue;
            float radius = mesh.Radius * model.Node.WorldMatrix.LargestScale;
            if (radius > largestRadius)
                (largest, largestRadius) = (model, radius);
        }
        return largest;
    }

    (Vector3 Centre, Vector2 Half) TurningExtent(Mesh mesh, in Matrix4x4 world)
    {
        var half = (mesh.Max - mesh.Min) / 2 * world.LargestScale;
        float reach = Math.Max(half.X, half.Z);
        float height = half.Y + reach * Math.Abs(MathF.Sin(Pitch * Maths.ToRadians));
        return (Vector3.Transform(mesh.Centre, world), new Vector2(reach, height));
    }

    static (Vector3 Centre, Vector2 Half) Outline(Mesh mesh, in Matrix4x4 world, Quaternion viewer)
    {
        var toViewer = world * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(viewer));
        var seen = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex.Position, toViewer));
        var (min, max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        return (viewer.Rotate((min + max) / 2), (max - min).XY() / 2);
    }
}
