/*
 * Fills and raises the wave and reward banners as StartNextWave announces a wave, the reward one
 * second after the wave. Both texts are derived from waveCount, and onLocalChanged also rewrites
 * them when the language changes.
 */
namespace Scuffle.Game.Stage;

// The banners that name the wave and the reward that has been secured.
public sealed partial class EnemyHordeWaveSystem
{
    public Label? waveNumberText, guaranteedRewardText;
    public Animator? waveNumberAnim, guaranteedRewardAnim;

    /// <summary>
    /// Counts waves cleared, so 20 is matched while the banner reads "WAVE 21"; other counts give
    /// null and raise no reward.
    /// </summary>
    private (string Text, Colour Colour)? SecuredReward => waveCount switch
    {
        20 => (Localisation.IsPortuguese ? "INCOMUM GARANTIDO" : "UNCOMMON GUARANTEED", new Colour(0, 0.745f, 0)),
        40 => (Localisation.IsPortuguese ? "RARO GARANTIDO" : "RARE GUARANTEED", new Colour(0, 180 / 255f, 230 / 255f)),
        _ => null,
    };

    public void onLocalChanged()
    {
        waveNumberText?.Text = (Localisation.IsPortuguese ? "ONDA " : "WAVE ") + (waveCount + 1);
        if (SecuredReward is { } reward)
        {
            guaranteedRewardText?.Text = reward.Text;
        }
    }

    private void AnnounceWave() => Raise(waveNumberText, waveNumberAnim);

    private void AnnounceReward()
    {
        if (SecuredReward is { } reward)
        {
            guaranteedRewardText?.colour = reward.Colour;
            Raise(guaranteedRewardText, guaranteedRewardAnim);
        }
    }

    private void Raise(Label? banner, Animator? animator)
    {
        if (banner.Exists())
        {
            // OnStart leaves both banners switched off, so the object is switched on before its
            // trigger is set.
            banner.Owner.SetActive(true);
            animator?.SetTrigger("Enter");
            onLocalChanged();
        }
    }
}
