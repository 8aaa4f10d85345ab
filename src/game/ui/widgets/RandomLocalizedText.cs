namespace Scuffle.Game.UI;

/// <summary>Shows one of a run of phrases whose keys are numbered from 0.</summary>
public sealed class RandomLocalizedText : Component, IChecked
{
    public string textString = "";
    public int amountOfTexts;

    public void Check(Problems problems)
    {
        for (var i = 0; i < amountOfTexts; i++)
        {
            problems.Expect("phrase", textString + i, Content.Names<Phrase>());
        }
    }

    protected override void OnStart() => Require<Label>().Phrase = textString + Dice.Range(0, amountOfTexts);
}
