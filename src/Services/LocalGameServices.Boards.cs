/*
 * Keeps the player's best scores per leaderboard in one JSON file and shows them on a card.
 * Reporting and loading go through Serve, which needs a signed-in user and answers later; showing
 * the card reads the file at once. Reporting stores each list distinct, best first and cut to
 * BoardRows, and both readers rely on that order.
 */
using System.Globalization;

namespace Palisade.Services;

using Boards = SortedDictionary<string, List<LocalGameServices.Entry>>;

/// <summary>Leaderboards that hold the player's own best scores.</summary>
public sealed partial class LocalGameServices
{
    /// <summary>The rows of the board card, and the scores kept for each board.</summary>
    public const int BoardRows = 5;

    static DataFile BoardsEntry => DataFiles.Leaderboards;

    string BoardsFile => LocalServices.PathOf(folder, BoardsEntry);

    /// <summary>
    /// DistinctBy keeps the first of equal scores and the new entry comes last, so a repeated score
    /// keeps its old day: 90, 70 plus another 70 stays 90, 70.
    /// </summary>
    public void ReportScore(string board, long score, Action<bool> done) =>
        Serve<Boards>(reply => done(reply.Ok), () => LocalFiles.Update<Boards>(BoardsFile, BoardsEntry, boards =>
            boards[board] =
            [
                .. (boards.GetValueOrDefault(board) ?? [])
                    .Append(new Entry(score, DateOnly.FromDateTime(Clock.LocalNow)))
                    .DistinctBy(entry => entry.Score)
                    .OrderByDescending(entry => entry.Score)
                    .Take(BoardRows),
            ]));

    /// <summary>
    /// The first entry is the best. An unknown board or an empty list gives null, which still
    /// counts as a success.
    /// </summary>
    public void LoadOwnScore(string board, Action<Reply<BoardScore>> done) => Serve(done, () =>
        LocalFiles.ReadOrEmpty<Boards>(BoardsFile, BoardsEntry).GetValueOrDefault(board) is [var best, ..]
            ? new BoardScore(Rank: 1, best.Score)
            : null);

    /// <summary>One board lists its best scores; the general screen lists the best of each board.</summary>
    public void ShowLeaderboard(string? board)
    {
        // Fault.Throw throws from here; the other faults leave the card unopened.
        if (Responder.FaultOf() != Fault.None)
            return;

        var rows = LocalFiles.ReadOrEmpty<Boards>(BoardsFile, BoardsEntry)
            .Where(pair => board == null || pair.Key == board)
            .SelectMany(pair => pair.Value.Take(board == null ? 1 : BoardRows).Select((entry, place) =>
                (Board: pair.Key, Place: place + 1, Entry: entry)))
            .ToList();

        var card = Card.Open(Card.Board);
        card.OnTap("BtnClose", card.Close);
        card.Show("Empty", rows.Count == 0);
        // Visits unused rows too, so that they are hidden.
        for (var i = 0; i < BoardRows; i++)
        {
            card.Show($"Row{i}", i < rows.Count);
            if (i >= rows.Count)
                continue;
            var (id, place, entry) = rows[i];
            card.SetText($"Row{i}/Place", place.ToString(CultureInfo.InvariantCulture));
            card.SetText($"Row{i}/Board", listing.BoardTitle(id));
            card.SetText($"Row{i}/Day", entry.Day.ToString("O", CultureInfo.InvariantCulture));
            card.SetText($"Row{i}/Score", entry.Score.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A score and the day on which it was first reached.</summary>
    internal sealed record Entry(long Score, DateOnly Day);
}
