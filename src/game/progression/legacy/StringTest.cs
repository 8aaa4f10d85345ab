namespace Scuffle.Game.Progression;

/// <summary>A developer's check that a verified text comes back as it was stored.</summary>
public sealed class StringTest : Component
{
    private const string Key = "myString";
    private const string Sentence = "The Kestrel opens at six.";

    protected override void OnStart()
    {
        VerifiedPreferences.SetString(Key, Sentence);
        if (VerifiedPreferences.Verify(Key) && Preferences.GetString(Key) == Sentence)
        {
            Log.Info("myString return true");
        }
    }
}
