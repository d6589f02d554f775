/// <summary>The shape of a beam of light: a cone without its tip.</summary>
public sealed class LightbeamSettings
{
    public float Length = 10;
    public float RadiusTop = 1;
    public float RadiusBottom = 5;
    public int Subdivisions = 25;
    public int SubdivisionsHeight = 6;
}
