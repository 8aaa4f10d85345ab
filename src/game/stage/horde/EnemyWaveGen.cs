/*
 * Draws random waves from the pool, either singly for the horde director or as a whole mission
 * through CreateEncounter. GenerateWave asks TryWave for up to ten candidate waves and keeps the
 * one whose ratings sum closest to the target, while TryWave fills each one through the weighted
 * Roulette. The field minChallengerCR sets the lowest rating GenerateWave aims for;
 * CreateEncounter recomputes it from the pool, but a direct call uses the value it already holds.
 */
namespace Scuffle.Game.Stage;

/// <summary>Draws waves from a pool so that their challenge ratings add up to about a target.</summary>
public sealed class EnemyWaveGen : Component
{
    private const int MostTries = 10;
    private const float Tolerance = 0.1f;

    public EnemyChallengeGroup challengerGroup = null!;

    /// <summary>No wave is drawn for less than twice this.</summary>
    public float minChallengerCR;

    private List<EnemyChallenger> Pool => challengerGroup.challengerPool;

    /// <summary>A rating within 30% of the target that makes up for a previous one well off it.</summary>
    public static float NextRating(float previous, float target) =>
        Dice.Range(previous < 0.85f * target ? target : 0.7f * target, previous > 1.15f * target ? target : 1.3f * target);

    /// <summary>
    /// Redraws the whole list until its mean is within 5% of the target, so 95 to 105 for a target
    /// of 100. With no waves it returns an empty array, and the count check keeps Average off an
    /// empty list.
    /// </summary>
    public static float[] GetAveragedWaveCRs(int waveCount, float targetCR)
    {
        var ratings = new float[waveCount];
        do
        {
            for (var i = 0; i < waveCount; i++)
            {
                // Against a target of 100, a previous 80 draws from 100 to 130 and a previous 120
                // from 70 to 100. The first wave has no predecessor, so the target stands in and
                // gives the full 70 to 130.
                ratings[i] = NextRating(i > 0 ? ratings[i - 1] : targetCR, targetCR);
            }
        }
        while (waveCount > 0 && MathF.Abs(targetCR - ratings.Average()) > MathF.Abs(targetCR) * 0.05f);

        return ratings;
    }

    public static int GetWaveOcurrenceCount(List<int> wave, int targetID) => wave.Count(id => id == targetID);

    /// <summary>The closest of a few tries. It is empty when even the weakest kind is too strong.</summary>
    public EncounterWave GenerateWave(int maxCount, float cr)
    {
        var rating = MathF.Max(cr, 2 * minChallengerCR);
        var best = new EncounterWave();
        var bestMiss = float.PositiveInfinity;
        for (var tries = 0; tries < MostTries; tries++)
        {
            // The size runs from 2 up to and including maxCount, and a maxCount below 2 still asks
            // for 2. A rating of 10 gives a budget of 11.
            var ids = TryWave(Dice.Range(2, Math.Max(2, maxCount) + 1), rating * (1 + Tolerance));
            var miss = MathF.Abs(rating - ids.Sum(id => Pool[id].Rating));
            if (miss < bestMiss)
            {
                (best.idList, bestMiss) = (ids, miss);
            }

            // A lone enemy may be the best so far, but it does not end the search early.
            if (best.idList.Count >= 2 && miss <= rating * Tolerance)
            {
                break;
            }
        }

        return best;
    }

    public Encounter CreateEncounter(IReadOnlyList<int> maxWaveCounts, float targetCR)
    {
        // Must be set before the waves are drawn, because GenerateWave reads it.
        minChallengerCR = Pool.Count > 0 ? Pool.Min(entry => entry.Rating) : 0;
        var ratings = GetAveragedWaveCRs(maxWaveCounts.Count, MathF.Max(targetCR, 2 * minChallengerCR));
        return new Encounter
        {
            challengerGroupName = challengerGroup.Name.Replace(EnemyChallengeGenTester.encounterPath, ""),
            waveList = [.. maxWaveCounts.Zip(ratings, GenerateWave)],
        };
    }

    private List<int> TryWave(int size, float budget)
    {
        List<int> wave = [];
        List<int> candidates = [.. Enumerable.Range(0, Pool.Count)];
        var spent = 0f;
        while (wave.Count < size)
        {
            // A kind is dropped for the rest of the wave: its count and, with no negative ratings,
            // the sum spent only rise, so it could not fit again.
            candidates.RemoveAll(id => Pool[id].Rating + spent > budget || GetWaveOcurrenceCount(wave, id) >= Pool[id].maxCount);
            if (candidates.Count == 0)
            {
                break;
            }

            wave.Add(Roulette(candidates));
            spent += Pool[wave[^1]].Rating;
        }

        return wave;
    }

    private int Roulette(List<int> candidates)
    {
        // Needs at least one candidate. With weights 1 and 3 and a fraction of 0.5, left starts at
        // 2, falls to 1, then to -2, which picks the second.
        var left = Dice.Fraction * candidates.Sum(id => Pool[id].priorityValue);
        foreach (var id in candidates)
        {
            left -= Pool[id].priorityValue;
            if (left <= 0)
            {
                return id;
            }
        }

        // Rounding can leave a little over after the last subtraction, so the last candidate takes
        // it.
        return candidates[^1];
    }
}
