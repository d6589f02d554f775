namespace Palisade.Engine;

/// <summary>
/// A way to build a node whose costly parts, such as meshes, are already made and are shared by all that it builds.
/// An asset method that returns one is called once, not once for each copy.
/// </summary>
public sealed class Blueprint(Func<Node> build)
{
    public static implicit operator Blueprint(Particles recipe) =>
        new(() => new Node("Particles").With(new ParticleEmitter { Recipe = recipe }));

    public Node Build() => build();

    /// <summary>Adds a step that is done to every node built.</summary>
    public Blueprint Then(Action<Node> finish) => new(() =>
    {
        var node = build();
        finish(node);
        return node;
    });

    public Blueprint With(params Blueprint[] children) => Then(node =>
    {
        foreach (var child in children)
            node.Add(child.Build());
    });

    public Blueprint At(double x, double y, double z) =>
        Then(node => node.LocalPosition = new Vector3((float)x, (float)y, (float)z));

    /// <summary>Degrees of pitch, yaw and roll.</summary>
    public Blueprint Turn(double x = 0, double y = 0, double z = 0) =>
        Then(node => node.LocalRotation = Maths.Euler((float)x, (float)y, (float)z));

    public Blueprint Scale(double factor) => Then(node => node.LocalScale *= (float)factor);
}
