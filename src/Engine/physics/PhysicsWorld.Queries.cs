using System.Runtime.InteropServices;

namespace Palisade.Engine;

// Queries see the colliders where the last step left them. They change nothing, so jobs may ask at the same time.
public sealed partial class PhysicsWorld
{
    [ThreadStatic, KeepAcrossRuns]
    static List<int>? candidates;

    /// <summary>Adds every collider within a radius, with its nearest point, in a repeatable order.</summary>
    public void OverlapSphere(Vector3 center, float radius, LayerFilter filter, List<Hit> hits)
    {
        foreach (int index in Candidates(center, center, radius, filter))
        {
            ref readonly var solid = ref Solids[index];
            if (filter.Meets(solid.Filter) && solid.DistanceTo(center, out var nearest, out var normal) <= radius)
                hits.Add(new(solid.Entity, nearest, normal, 0));
        }
    }

    /// <summary>
    /// The first surface that a ray enters. A ray of no length, or one that runs along the ground, hits nothing.
    /// </summary>
    public bool CastRay(Vector3 from, Vector3 to, LayerFilter filter, out Hit first)
    {
        first = default;
        bool found = false;
        foreach (int index in Candidates(from, to, 0, filter))
        {
            ref readonly var solid = ref Solids[index];
            if (filter.Meets(solid.Filter) && solid.CastRay(from, to - from, out var hit))
                KeepEarlier(hit, ref first, ref found);
        }
        return found;
    }

    /// <summary>The first collider that a travelling sphere touches.</summary>
    public bool CastSphere(Vector3 from, Vector3 to, float radius, LayerFilter filter, out Hit first)
    {
        first = default;
        bool found = false;
        foreach (int index in Candidates(from, to, radius, filter))
        {
            ref readonly var solid = ref Solids[index];
            if (filter.Meets(solid.Filter) && solid.CastSphere(from, to - from, radius, out var hit))
                KeepEarlier(hit, ref first, ref found);
        }
        return found;
    }

    /// <summary>Adds every collider that a travelling sphere touches, in the order in which it meets them.</summary>
    public void CastSphereAll(Vector3 from, Vector3 to, float radius, LayerFilter filter, List<Hit> hits)
    {
        int start = hits.Count;
        foreach (int index in Candidates(from, to, radius, filter))
        {
            ref readonly var solid = ref Solids[index];
            if (!filter.Meets(solid.Filter) || !solid.CastSphere(from, to - from, radius, out var hit))
                continue;
            int place = hits.Count;
            while (place > start && hits[place - 1].Fraction > hit.Fraction)
                place--;
            hits.Insert(place, hit);
        }
    }

    static void KeepEarlier(in Hit hit, ref Hit first, ref bool found)
    {
        if (!found || hit.Fraction < first.Fraction)
            first = hit;
        found = true;
    }

    ReadOnlySpan<int> Candidates(Vector3 from, Vector3 to, float radius, LayerFilter filter)
    {
        var found = candidates ??= [];
        found.Clear();
        grid.Search(Bounds3.OfSweep(from, to, radius + gridSlack), filter.CollidesWith, found);
        return CollectionsMarshal.AsSpan(found);
    }
}
