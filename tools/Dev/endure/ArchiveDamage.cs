using System.Text;

namespace Palisade.Dev;

/// <summary>Damage to a table archive that its reader cannot see.</summary>
public static class ArchiveDamage
{
    /// <summary>The table whose entry's name is changed: one that the game cannot start without.</summary>
    public const string Entry = "Tables_Weapon_WeaponUnlike.tab";

    /// <summary>
    /// The archive with one byte of an entry's name changed in its directory, where the reader finds its entries; the
    /// entry's own header keeps the name, and every sum still holds.
    /// </summary>
    public static byte[] NameChanged(byte[] archive, string entry = Entry)
    {
        var name = Encoding.ASCII.GetBytes(entry);
        var inDirectory = archive.AsSpan().LastIndexOf(name);
        if (inDirectory <= archive.AsSpan().IndexOf(name))
            throw new InvalidDataException($"{entry} is not in the archive's directory.");
        var changed = archive.ToArray();
        // The letter before the ending: the name stays one of a table.
        changed[inDirectory + name.Length - ".tab".Length - 1] ^= 0x01;
        return changed;
    }
}
