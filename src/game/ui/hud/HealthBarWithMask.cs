/*
 * Follows ResourceSystem's health changes while enabled, keeping those whose tag fits isPlayer.
 * The fighter's bar shows from the start; an enemy's appears at the first change, is filled in by
 * Introduce and is hidden again by HideOnDestroy.
 */
namespace Scuffle.Game.UI;

/// <summary>The fighter's health, or that of the enemy whose health changed last, with its name and face.</summary>
public sealed class HealthBarWithMask : SlidingMaskBar
{
    private const float LingerSeconds = 2;

    /// <summary>At zero the fighter's mask slides a little further, so that no sliver is left.</summary>
    private const float EmptyStretch = 1.1f;

    public Label? nameField;
    public SceneObject healthBarObject = null!;
    public SceneObject? faceDisplayParent;
    public Image? faceImage;
    public bool isPlayer;
    public SceneObject? targetDisplayed;

    public void HideOnDestroy()
    {
        healthBarObject.SetActive(false);
        nameField?.Text = "";
        ShowPortrait(faceDisplayParent, faceImage, null);
    }

    protected override void OnEnable() => ResourceSystem.onHealthChange += UpdateHealth;

    protected override void OnDisable() => ResourceSystem.onHealthChange -= UpdateHealth;

    protected override void OnStart()
    {
        healthBarObject.SetActive(isPlayer);
        Slide(1);
        ShowPortrait(faceDisplayParent, faceImage, null);
    }

    protected override void OnFrame()
    {
        // An enemy can vanish without its health reaching zero, so the bar also hides once its
        // target no longer exists.
        if (!isPlayer && healthBarObject.Active && !targetDisplayed.Exists())
        {
            HideOnDestroy();
        }
    }

    private void UpdateHealth(float percentage, SceneObject go)
    {
        if (go.Tag != (isPlayer ? "Player" : "Enemy"))
        {
            return;
        }

        if (go != targetDisplayed)
        {
            // For a new target the trail is set straight to its share, so that it does not start
            // from the previous one's.
            trail?.fill = percentage;
        }

        targetDisplayed = go;
        Slide(percentage, isPlayer && percentage <= 0 ? EmptyStretch : 1);
        if (!isPlayer)
        {
            Introduce(go, defeated: percentage == 0);
        }
    }

    private void Introduce(SceneObject enemy, bool defeated)
    {
        healthBarObject.SetActive(true);
        var actions = enemy.Get<EnemyActions>();
        nameField?.Text = actions?.enemyName ?? "";
        ShowPortrait(faceDisplayParent, faceImage, actions?.facePicture);
        if (defeated)
        {
            // The emptied bar stays for two seconds, unless OnFrame finds the enemy gone sooner.
            CallLater(nameof(HideOnDestroy), LingerSeconds);
        }
    }
}
