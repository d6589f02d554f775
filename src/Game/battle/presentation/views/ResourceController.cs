/*
 * Plays all emitters below a node; they are gathered on first use and kept, so ones added later
 * are not started.
 */
namespace Dots;

/// <summary>Starts the particles of an effect over again.</summary>
public sealed class ResourceController : Component
{
    public int ResId;

    public Vector3 templateScale { get; private set; }

    public List<ParticleEmitter> PSS => field ??= Node.GetAllBelow<ParticleEmitter>();

    public void Init() => PSS.ForEach(static emitter => emitter.Play());

    public void OnRecycle() { }

    protected override void OnAwake() => templateScale = Node.LocalScale;
}
