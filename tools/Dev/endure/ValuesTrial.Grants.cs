namespace Palisade.Dev;

// Chips granted several at once by the game's own claims, at bags of each room: each chip an entry of its own, a claim
// that the bag cannot hold whole refused before anything is paid, and Merge All after it losing nothing.
public sealed partial class ValuesTrial
{
    /// <summary>Each row of the tables that gives several chips, at each room.</summary>
    static IEnumerable<ValueCase> GrantsCases(string? only) => SeveralGranted.All()
        .Select(grant => new ValueCase(PastBounds.Root, PastBounds.Items, ValueKind.Grants, grant.Name))
        .Where(planted => only == null || planted.ToString().Contains(only, StringComparison.Ordinal));

    /// <summary>The calm files, with the player's bag emptied of chips or filled to the room of the case.</summary>
    public static SortedDictionary<string, byte[]> InstalledGrants(ValueCase planted, SoundFiles sound)
    {
        lock (planting)
        {
            if (ItemsDeploy.GetTable() is not { Count: > 0 })
                HeadlessBattle.StartShipped();
        }

        return InstalledLaidOut(sound, SeveralGranted.LayoutOf(GrantOf(planted)));
    }

    /// <summary>At the hub: the claim, what it gave or kept back, and Merge All after it.</summary>
    public static void ClaimSeveral(HeadlessGame game, ValueCase planted, List<string> problems) =>
        SeveralGranted.Judge(game, GrantOf(planted), problems);

    static SeveralGranted.Grant GrantOf(ValueCase planted) =>
        SeveralGranted.All().Single(grant => grant.Name == planted.Text);
}
