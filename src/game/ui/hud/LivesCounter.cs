/*
 * Writes the life count carried by a static event to a label, but only if this counter is marked
 * as the player's and the event's object is tagged "Player"; it listens only while enabled.
 */
namespace Scuffle.Game.UI;

/// <summary>The fighter's lives.</summary>
public sealed class LivesCounter : Component
{
    public Label display = null!;
    public bool isPlayer;

    public void HideOnDestroy() => Owner.SetActive(false);

    protected override void OnEnable() => PlayerResourceSystem.onLivesChange += UpdateLives;

    protected override void OnDisable() => PlayerResourceSystem.onLivesChange -= UpdateLives;

    protected override void OnStart() => Owner.SetActive(isPlayer);

    private void UpdateLives(int count, SceneObject go)
    {
        if (isPlayer && go.Tag == "Player")
        {
            display.SetNumber(count);
        }
    }
}
