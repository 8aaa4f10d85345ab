namespace Scuffle.Game.Stage;

/// <summary>A pool of enemy kinds that waves are drawn from.</summary>
[AssetFolder("encounter-groups")]
public sealed class EnemyChallengeGroup : Asset
{
    public List<EnemyChallenger> challengerPool = [];

    /// <summary>The index of the lowest-rated entry.</summary>
    public int Weakest => challengerPool.Index().MinBy(entry => entry.Item.Rating).Index;
}

/// <summary>One kind in a pool.</summary>
public sealed class EnemyChallenger
{
    public EnemyActions challenger = null!;

    /// <summary>The most of it in one wave.</summary>
    public int maxCount;

    /// <summary>Its weight in the draw.</summary>
    public float priorityValue;

    public float Rating => challenger.challengeRating;
}
