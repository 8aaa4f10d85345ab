/*
 * Records the latest results of a stage, where one index across the lists describes one clear.
 * Append writes to all of them together, and AddNewProgress first drops the oldest entries to stay
 * within the limit. Dates exist twice, as values and as text; when only the text has been loaded,
 * RebuildDates must run to restore the values.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>The last few clears of one stage, as parallel lists with the oldest first.</summary>
public sealed class ClearedMission : IJsonOnDeserialized
{
    public const int MAX_LOG_AMOUNT = 5;

    public string id = "";
    public List<DateTimeOffset> finishedDates = [];

    /// <summary>The same dates as text: the only form in which the cloud keeps them.</summary>
    public List<string> finishedDatesToDB = [];
    public List<int> scores = [];
    public List<string> ranks = [];

    public ClearedMission()
    {
    }

    public ClearedMission(string id, DateTimeOffset finishDate, int score, string rank)
    {
        Log.Info("Adding new cleared mission");
        this.id = id;
        Append(finishDate, score, rank);
    }

    public void AddNewProgress(DateTimeOffset finishedDate, int score, string rank)
    {
        Log.Info($"finishedDates.Count: {finishedDates.Count}, scores.Count: {scores.Count}, ranks.Count: {ranks.Count}, "
            + $"MAX_LOG_AMOUNT: {MAX_LOG_AMOUNT}");
        // The longest list decides. With five entries in each, one pass leaves four and the append
        // makes five again.
        while (Math.Max(finishedDates.Count, Math.Max(scores.Count, ranks.Count)) >= MAX_LOG_AMOUNT)
        {
            Log.Info("Removing progress");
            // Lists of unequal length can run out here. With 2 dates and 7 scores and ranks, two
            // passes leave 0, 5 and 5, so the new clear is not added.
            if (finishedDates.Count == 0 || scores.Count == 0 || ranks.Count == 0)
            {
                Log.Info("Add New Progress Failed. ");
                return;
            }

            finishedDates.RemoveAt(0);
            // The text list is not part of the length test and may be empty, so at most one entry
            // is removed.
            finishedDatesToDB.RemoveRange(0, Math.Min(1, finishedDatesToDB.Count));
            scores.RemoveAt(0);
            ranks.RemoveAt(0);
        }

        Log.Info("Adding new progress");
        Append(finishedDate, score, rank);
    }

    public void RebuildDates()
    {
        Log.Info("FromJson to finishedDate");
        // Replaces the dates entirely, one per text and in the same order, so the indexes still
        // match scores and ranks.
        finishedDates = finishedDatesToDB.ConvertAll(ParseDate);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // The initialisers cover fields absent from the JSON; these lines cover an explicit null.
        // Entries are not filtered, because removing one from a single list would shift it against
        // the others.
        id ??= "";
        finishedDates ??= [];
        finishedDatesToDB ??= [];
        scores ??= [];
        ranks ??= [];
    }

    // Dates are written in ISO 8601, but one in a culture's own form is understood too. One that is not keeps its place.
    private static DateTimeOffset ParseDate(string text) =>
        DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        || DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, out date)
        || DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out date)
            ? date
            : DateTimeOffset.UnixEpoch;

    private void Append(DateTimeOffset finishedDate, int score, string rank)
    {
        finishedDates.Add(finishedDate);
        // The "O" form keeps the offset and full precision, and ParseDate tries it first.
        finishedDatesToDB.Add(finishedDate.ToString("O", CultureInfo.InvariantCulture));
        scores.Add(score);
        ranks.Add(rank);
    }
}
