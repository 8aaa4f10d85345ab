namespace Scuffle.Tests.Enemies;

public sealed class HurtVoiceTests : ArenaTest
{
    [Theory]
    [InlineData("thug", "Grunt")]
    [InlineData("fat-brawler", "GruntDeep")]
    [InlineData("knife-fighter", "GruntHigh")]
    public void A_blow_to_the_body_draws_a_grunt_in_the_kinds_own_voice(string kind, string voice)
    {
        Arena();
        Play(0.5f); // Grunts keep a gap between them, counted from the start of the clock.
        Enemy(kind, thinks: false).animator.SetAnimatorTrigger("Hit2");
        PlayUntil(() => World.Find(voice) is not null, 0.3f);
    }
}
