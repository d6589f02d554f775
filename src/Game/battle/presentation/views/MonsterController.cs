namespace Dots;

/// <summary>The names of a monster's clips, in the order in which the battle numbers them.</summary>
public sealed class MonsterAnimatorEnum : Component
{
    public IReadOnlyList<string> List = [];
}

/// <summary>A monster or summon as the player sees it: its clip, its flashes and the glow of a boss.</summary>
public sealed class MonsterController : Component
{
    /// <summary>Smaller changes of speed or flash are not passed on.</summary>
    const float SmallestChange = 0.01f;

    static readonly MaterialProperty Brightness = Material.Property("_Brightness");
    static readonly MaterialProperty BlendColor = Material.Property("_BlendColor");
    static readonly MaterialProperty BlendOpacity = Material.Property("_BlendOpacity");

    public Node? muzzle;

    List<Renderer> _renderers = null!;
    Animator? _animator;
    MonsterAnimatorEnum? _animatorEnum;
    bool _bActive = true;
    float _animatorSpeed = 1;
    float _prevBlendValue;

    /// <summary>Bosses and their split copies glow, so their views are never used again for another monster.</summary>
    public static bool Glows(CreatureType type, CreatureType parentType) =>
        type == CreatureType.Boss || (type == CreatureType.SplitSelf && parentType == CreatureType.Boss);

    public void Init(int monsterId, CreatureType type, CreatureType parentType, float brightness)
    {
        if (Glows(type, parentType))
        {
            bool elite = MonsterDp.GetMonsterClassById(monsterId) == MonsterClass.Elite;
            _renderers.Glow(elite ? ViewLooks.EliteGlow : ViewLooks.BossGlow);
        }
        if (brightness > 0)
            _renderers.ForEach(static renderer => renderer.Material.SetFloat(Brightness, ViewLooks.FullStrength));
    }

    /// <summary>Clears what the last monster left on a pooled view: its clip, its speed, its flash.</summary>
    public void Reuse()
    {
        _animator?.Restart();
        _animatorSpeed = 1;
        _prevBlendValue = 0;
        foreach (var renderer in _renderers)
            renderer.Material.SetFloat(BlendOpacity, 0);
        SetActive(true);
    }

    public void SetActive(bool active)
    {
        if (active != _bActive)
            _renderers.Show(_bActive = active);
    }

    public void PlayAnimation(int animationId, float blendFactor, float speedFactor)
    {
        if (_animator == null || _animatorEnum == null)
            return;
        _animatorSpeed = speedFactor;
        if (animationId < 0 || animationId >= _animatorEnum.List.Count)
        {
            Dbg.LogError(FormattableString.Invariant($"PlayAnimation error, id:{animationId} {Node.Name}"));
            return;
        }
        _animator.Play(_animatorEnum.List[animationId]);
        _animator.Speed = speedFactor;
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (_animator != null && Math.Abs(_animatorSpeed - speed) > SmallestChange)
            _animator.Speed = _animatorSpeed = speed;
    }

    public void UpdateBlend(float value, Color color)
    {
        if (FightData.Quality == EResolution.Low || Math.Abs(_prevBlendValue - value) <= SmallestChange)
            return;
        _prevBlendValue = value;
        foreach (var renderer in _renderers)
        {
            renderer.Material.SetColor(BlendColor, color);
            renderer.Material.SetFloat(BlendOpacity, value);
        }
    }

    protected override void OnAwake()
    {
        _renderers = Node.GetAllBelow<Renderer>();
        _animator = Node.Get<Animator>();
        _animatorEnum = Node.Get<MonsterAnimatorEnum>();
    }
}
