namespace Scuffle.Game.Progression;

/// <summary>A list of missions: the stages that daily missions draw from, the hordes, or the tutorials.</summary>
[AssetFolder("missions")]
public sealed class MissionSettings : Asset
{
    public MissionData[] missions = [];
}

/// <summary>The story stages, in story order.</summary>
[AssetFolder("story")]
public sealed class StoryMissionSettings : Asset
{
    public StoryMissionData[] storyMissions = [];
}
