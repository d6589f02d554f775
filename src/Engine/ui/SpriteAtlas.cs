using System.Text;

namespace Palisade.Engine;

/// <summary>A set of sprites that is loaded as one.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    /// <summary>What the asset path of an atlas begins with.</summary>
    public const string Folder = "Atlas/";

    const string Extension = ".atlas";
    const int Signature = 0x4C544150;

    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    /// <summary>Asks the game for an atlas by name. With no listener it comes from <see cref="Assets"/>.</summary>
    public static event Action<string, Action<SpriteAtlas?>>? Requested;

    public string Name => name;
    public IEnumerable<Sprite> Sprites => byName.Values;

    public Sprite? Find(string sprite) => byName.GetValueOrDefault(sprite) ?? ModelIcon.Find(sprite);

    /// <summary>Adds a sprite that was not packed, or replaces the one of its name.</summary>
    public void Add(Sprite sprite) => byName[sprite.Name] = sprite;

    /// <summary>A sprite of any atlas; none if either is missing.</summary>
    public static Sprite? Find(string atlas, string sprite)
    {
        SpriteAtlas? found = null;
        Requested?.Invoke(atlas, answer => found = answer);
        return (found ?? Assets.Load<SpriteAtlas>(Folder + atlas))?.Find(sprite) ?? ModelIcon.Find(sprite);
    }

    /// <summary>Makes the atlas files of a content folder known to <see cref="Assets"/>.</summary>
    internal static void RegisterAll(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        // Whatever stands under an atlas's name is that atlas, to be refused if it is no file: a folder or a pipe too.
        foreach (var file in Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder, "*" + Extension) : [])
        {
            var atlas = Path.GetFileNameWithoutExtension(file);
            Assets.Register(Folder + atlas, () => ReadFile(atlas, file)!);
        }
    }

    /// <summary>The atlas in a file; none when the file has gone, or is refused.</summary>
    static SpriteAtlas? ReadFile(string name, string file) =>
        RefusedContent.Read("sprite atlas", file, DataFiles.Atlas) is { } bytes ? Read(name, bytes) : null;

    /// <summary>
    /// Reads the signature "PATL" and a count; then for each sprite its name, its size and border as six floats, and a
    /// PNG after its length.
    /// </summary>
    public static SpriteAtlas Read(string name, byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file), Encoding.UTF8);
        if (file.Length < 2 * sizeof(int) || reader.ReadInt32() != Signature)
            throw new InvalidDataException($"'{name}' is not a sprite atlas.");
        var sprites = new List<Sprite>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var sprite = reader.ReadString();
            var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            var length = reader.ReadInt32();
            sprites.Add(new Sprite(sprite, size, border, file.AsMemory((int)reader.BaseStream.Position, length)));
            reader.BaseStream.Position += length;
        }
        return new SpriteAtlas(name, sprites);
    }
}
