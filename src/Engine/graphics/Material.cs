namespace Palisade.Engine;

/// <summary>How a model's surface is combined with what lies behind it.</summary>
public enum Shading
{
    /// <summary>Solid, lit by the sun and the sky.</summary>
    Lit,

    /// <summary>Solid, in one dark tone: a model the player has not unlocked.</summary>
    Silhouette,

    /// <summary>See-through by the alpha of its colours.</summary>
    Translucent,

    /// <summary>Adds its light to the picture.</summary>
    Additive,
}

/// <summary>The values of a material that can be set by name.</summary>
public enum MaterialProperty
{
    Color,
    BlendColor,
    BlendOpacity,
    EmissionColor,
    EmissionPower,
    Brightness,
    FillRate,
    Tile,
}

/// <summary>
/// The look of one renderer. Every renderer owns its material, so a change never reaches another object.
/// </summary>
public sealed class Material
{
    public Shading Shading { get; set; }

    /// <summary>Multiplies the colours of the mesh or sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of a flash, laid over the model by <see cref="BlendOpacity"/>.</summary>
    public Color BlendColor { get; set; } = Color.White;

    public float BlendOpacity { get; set; }

    /// <summary>The colour of the rim glow, which is at full strength at an <see cref="EmissionPower"/> of 5.</summary>
    public Color EmissionColor { get; set; }

    public float EmissionPower { get; set; }

    /// <summary>Lifts the model's shaded sides on dark battlefields; 0 is none, 5 is all.</summary>
    public float Brightness { get; set; }

    /// <summary>How full a bar is, from -0.5 (empty) to 0.5 (full).</summary>
    public float FillRate { get; set; } = 0.5f;

    /// <summary>Which character of <see cref="SpriteSheet.Glyphs"/> a glyph shows.</summary>
    public float Tile { get; set; }

    /// <summary>Slides the picture of a <see cref="QuadRenderer"/> along its length, in repeats.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How often the picture of a <see cref="QuadRenderer"/> repeats.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The property with a shader name such as "_Color".</summary>
    public static MaterialProperty Property(string name) =>
        name == "_TintColor" ? MaterialProperty.Color : Enum.Parse<MaterialProperty>(name.TrimStart('_'));

    public void SetFloat(MaterialProperty property, float value) => _ = property switch
    {
        MaterialProperty.BlendOpacity => BlendOpacity = value,
        MaterialProperty.EmissionPower => EmissionPower = value,
        MaterialProperty.Brightness => Brightness = value,
        MaterialProperty.FillRate => FillRate = value,
        MaterialProperty.Tile => Tile = value,
        _ => throw new ArgumentException($"{property} is not a number.", nameof(property)),
    };

    public void SetColor(MaterialProperty property, Color value) => _ = property switch
    {
        MaterialProperty.Color => Color = value,
        MaterialProperty.BlendColor => BlendColor = value,
        MaterialProperty.EmissionColor => EmissionColor = value,
        _ => throw new ArgumentException($"{property} is not a colour.", nameof(property)),
    };

    public Material Copy() => (Material)MemberwiseClone();
}
