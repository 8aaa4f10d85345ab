namespace Scuffle.Game.Progression;

/// <summary>
/// Counts the story scenes reached: placed in the n-th, it adds one to the stored count unless that is n already.
/// </summary>
public abstract class StoryMarker(int number) : Component
{
    /// <summary>The count it last wrote.</summary>
    public int HS { get; private set; }

    protected override void OnCreate()
    {
        var count = Preferences.GetInt(SaveKeys.StoryMarker);
        HS = count < number ? count + 1 : count;
        Preferences.SetInt(SaveKeys.StoryMarker, HS);
        PlayerProfile.SaveGame();
    }
}

public sealed class HS1() : StoryMarker(1);

public sealed class HS2() : StoryMarker(2);

public sealed class HS3() : StoryMarker(3);

public sealed class HS4() : StoryMarker(4);

public sealed class HS5() : StoryMarker(5);
