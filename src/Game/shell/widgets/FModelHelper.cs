/// <summary>
/// Loads the models that screens show. The callback gets the model at once, or is not made if it is missing.
/// </summary>
public static class FModelHelper
{
    const int ModelEffectResource = 112;
    const int ShownClip = 1;
    const float ShownClipSpeed = 0.5f, GlowPower = 5, SilhouetteOpacity = 2;

    static readonly Color BossGlow = new(1, 0.3f, 0), EliteGlow = new(1, 0.8f, 0);

    /// <summary>
    /// A gun with a centre point comes under a pivot, so that it turns about that point and not its grip.
    /// </summary>
    public static void CreateModel(int gunId, Node slot, Action<Node>? callBack)
    {
        if (Load(ResourceDp.GetDeploy(GunDp.GetDeploy(gunId)?.ResId ?? 0)) is not { } model)
            return;
        ObjectHelper.SetLayer(model, Layers.LayerUI);
        if (model.Get<GunController>()?.center is { } center)
        {
            var pivot = ObjectHelper.Create("Pivot");
            model.LocalPosition = -center.Position;
            pivot.Layer = Layers.LayerUI;
            pivot.Add(model);
            model = pivot;
        }
        slot.Add(model);
        callBack?.Invoke(model);
    }

    public static void ShowModelEffect(Node slot, Action<Node>? callBack)
    {
        if (Load(ResourceDp.GetDeploy(ModelEffectResource)) is not { } effect)
            return;
        ObjectHelper.SetLayer(effect, Layers.LayerUI);
        slot.Add(effect);
        callBack?.Invoke(effect);
    }

    /// <summary>Shows or hides a model, whose nodes stay active.</summary>
    public static void SetModelActive(Node? modelObj, bool bActive) =>
        modelObj?.GetAllBelow<Renderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = bActive);

    /// <summary>A locked monster is a silhouette. The callback has to give the model a parent.</summary>
    public static void ShowMonsterModel(int monsterId, MonsterClass monsterClass, bool locked, Action<Node>? callBack)
    {
        var resource = ResourceDp.GetDeploy(MonsterDp.GetDeploy(monsterId)?.ResId ?? 0);
        if (Load(resource) is not { } model)
            return;
        model.LocalPosition = new Vector3(0, resource!.UIPosY, 0);
        if (resource.UIScale > 0)
            model.LocalScale = new Vector3(resource.UIScale);
        if (model.Get<Animator>() is { } animator && model.Get<MonsterAnimatorEnum>()?.List is { Count: > 1 } clips)
        {
            animator.Play(clips[ShownClip]);
            animator.Speed = ShownClipSpeed;
        }
        foreach (var renderer in model.GetAllBelow<Renderer>())
            Dress(renderer.Material, monsterClass, locked);
        callBack?.Invoke(model);
    }

    static void Dress(Material material, MonsterClass monsterClass, bool locked)
    {
        if (locked)
            (material.Shading, material.BlendOpacity) = (InternalResource.Inst.UIMonster, SilhouetteOpacity);
        if (monsterClass is not (MonsterClass.Boss or MonsterClass.Elite))
            return;
        material.EmissionPower = GlowPower;
        material.EmissionColor = monsterClass == MonsterClass.Boss ? BossGlow : EliteGlow;
    }

    static Node? Load(ResourceDp? resource) => XResource.LoadResourceGameObject(resource?.GetPath() ?? "");
}
