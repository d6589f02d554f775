/*
 * Lends glyph views from a static queue and creates a new one when the queue is empty. InitPool
 * fills the queue ahead of use, Get takes from it and Recycle parks a view and puts it back. Views
 * on loan are not in the queue, so DestroyAll does not reach them.
 */
namespace Dots;

/// <summary>
/// Keeps the views of damage glyphs between hits. Idle ones are parked far away, which costs nothing.
/// </summary>
public static class DmgNumberPool
{
    public const int MaxCacheCount = 400;

    const int GlyphResource = 1;

    static readonly Vector3 Parking = new(10000, 0, 0);
    static readonly Queue<DamageNumberController> Caches = [];
    static Template? Source;

    public static int IdleCount => Caches.Count;

    public static void InitPool()
    {
        DestroyAll();
        // A missing row or template makes Create return null, which ends the loop early.
        while (Caches.Count < MaxCacheCount && Create() is { } glyph)
            Caches.Enqueue(glyph);
    }

    public static void DestroyAll()
    {
        while (Caches.TryDequeue(out var glyph))
            glyph.Node.Destroy();
    }

    public static DamageNumberController? Get() => Caches.TryDequeue(out var glyph) ? glyph : Create();

    public static void Recycle(DamageNumberController? glyph)
    {
        if (glyph is null or { IsDestroyed: true })
            return;
        glyph.OnRecycle();
        if (Caches.Count > MaxCacheCount)
        {
            glyph.Node.Destroy();
            return;
        }
        glyph.Node.Position = Parking;
        Caches.Enqueue(glyph);
    }

    static DamageNumberController? Create()
    {
        // The loaded template is kept for later calls; after a failed load it is still null, so
        // the next call tries again.
        if (Source == null && ResourceDp.GetDeploy(GlyphResource) is { } row)
            Source = XResource.LoadResource<Template>(row.GetPath());
        var view = Source?.Instantiate();
        view?.Position = Parking;
        return view?.Add<DamageNumberController>();
    }
}
