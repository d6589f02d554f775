/// <summary>The kinds of content file.</summary>
public enum ResourceType
{
    unknow = 0,
    text = 1,
    script = 2,
    folder = 3,
    scene = 4,
    objectTemplate = 5,
    model = 6,
    audio = 7,
    material = 8,
    shader = 9,
    spriteatlas = 10,
    font = 11,
    video = 12,
    texture = 13,
    asset = 14,
    bytes = 15,
    /// <summary>
    /// Bounds of the range 1 to 13, which leaves out unknow, asset and bytes. As first and text
    /// share the value 1, formatting that value may print either name.
    /// </summary>
    first = text,
    last = texture,
}

/// <summary>Tells the kind of a content file by its extension.</summary>
public static class QrvResourcesUtility
{
    /// <summary>
    /// Goes by the last extension alone and never looks at the disk, so "UI/Icon.PNG" is a texture
    /// and a file without an extension counts as a folder. A null path has a null extension and
    /// ends as unknow, like an unlisted one. XPath.GetAbName gives scenes and videos bundles of
    /// their own, so moving an extension into or out of those kinds changes bundle names.
    /// </summary>
    public static ResourceType GetResourceTypeByPath(string? path) =>
        Path.GetExtension(path)?.ToLowerInvariant() switch
        {
            ".tab" or ".cfg" or ".lua" => ResourceType.text,
            ".dll" or ".cs" or ".js" or ".ts" => ResourceType.script,
            "" => ResourceType.folder,
            XResource.SceneExtension => ResourceType.scene,
            XResource.TemplateExtension => ResourceType.objectTemplate,
            ".fbx" or ".obj" or ".anim" or ".controller" => ResourceType.model,
            ".mp3" or ".ogg" or ".wav" or ".aif" or ".and" => ResourceType.audio,
            ".mat" or ".physicmaterial" => ResourceType.material,
            ".shader" or ".shadervariants" or ".cginc" or ".shadergraph" => ResourceType.shader,
            ".spriteatlas" or ".spriteatlasv2" => ResourceType.spriteatlas,
            ".ttf" or ".otf" or ".fontsettings" => ResourceType.font,
            ".mp4" => ResourceType.video,
            ".png" or ".jpg" or ".jpeg" or ".tga" or ".tif" or ".tiff" or ".psd" or ".gif" or ".bmp" or ".iff"
                or ".pict" or ".exr" or ".tsv" or ".cubemap" or ".rendertexture" or ".flare" or ".guiskin"
                or ".mask" or ".terrainlayer" or ".lighting" => ResourceType.texture,
            ".asset" or ".sbsar" or ".spm" => ResourceType.asset,
            ".bytes" => ResourceType.bytes,
            _ => ResourceType.unknow,
        };
}
