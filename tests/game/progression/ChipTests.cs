/*
 * Pins down how chips and cores draw their points and effects, and what those effects do to
 * damage, lives, cooldown and stability. Exact draws are forced by putting LoadedDice into
 * Dice.Source, while ranges are checked over many random pieces. For the combat figures,
 * SkillSetHolder is filled with effect ids and points and ChipEffectCalculator is then asked for
 * the result. Fighter prepares this together with a stage and a player whose health, special and
 * combo are set.
 */
namespace Scuffle.Tests.Progression;

public sealed class ChipTests : GameTest
{
    [Theory]
    [InlineData(Item.Rarity.Common, "chip", 2, 3)]
    [InlineData(Item.Rarity.Uncommon, "chip", 4, 5)]
    [InlineData(Item.Rarity.Rare, "chip", 6, 7)]
    [InlineData(Item.Rarity.Epic, "CHIP", 8, 10)]
    [InlineData(Item.Rarity.Common, "core", 0, 0)]
    [InlineData(Item.Rarity.Uncommon, "core", 1, 2)]
    [InlineData(Item.Rarity.Rare, "core", 3, 4)]
    [InlineData(Item.Rarity.Epic, "core", 5, 5)]
    public void A_new_piece_spreads_all_its_points_over_distinct_effects(Item.Rarity rarity, string type, int least, int most)
    {
        // With 500 pieces and at most three possible totals, both ends of the range are
        // practically certain to turn up, so the lowest and highest can be compared exactly.
        var pieces = Enumerable.Range(0, 500).Select(_ => new Chip(rarity, type, maxPoints: false)).ToList();

        Assert.Equal((least, most), (pieces.Min(piece => (int)piece.points), pieces.Max(piece => (int)piece.points)));
        Assert.All(pieces, piece =>
        {
            // Only ids from 100 up share out the points. A core carries one further effect with an
            // id below 100 that is not counted, so a common core with 0 points still has one
            // effect.
            Assert.Equal(piece.points, piece.effects.Where(effect => effect.id >= 100).Sum(effect => effect.value));
            Assert.Equal(type == "core" ? 1 : 0, piece.effects.Count(effect => effect.id < 100));
            Assert.Distinct(piece.effects.Select(effect => effect.id));
            Assert.All(piece.effects, effect => Assert.InRange(effect.value, 1, 6));
        });
    }

    [Fact]
    public void A_lone_effect_that_fills_up_brings_in_another_and_only_the_last_point_can_overfill_it()
    {
        // One effect, Guts; +3; +1 of a roll of 6; then Might joins and takes 4; the last point goes to Might too.
        Dice.Source = new LoadedDice(0, 0, 0.9, 0, 0.9, 0, 0.9, 0.7, 0);
        Assert.Equal("Guts: +5\nMight: +5\n", new Chip(Item.Rarity.Epic, "chip", maxPoints: true).GetEffects());

        // The same start with six points: the point left over falls on the full effect, and the newcomer is dropped.
        Dice.Source = new LoadedDice(0, 0, 0, 0.9, 0, 0.9, 0, 0);
        // The reward box has its own format, with a narrow no-break space where GetEffects puts a
        // colon and a space.
        Assert.Equal("Guts\u202F+6\n", new Chip(Item.Rarity.Rare, "chip", maxPoints: false).GetEffectsForRewardBox());
    }

    /// <summary>
    /// A board is written as id=points pairs. A negative reduction means more damage taken, so -0.2
    /// costs the fighter a fifth more.
    /// </summary>
    [Theory]
    [InlineData("100=1", 1f, 0f, 0.055f)]
    [InlineData("100=10", 1f, 0f, 0.15f)]
    [InlineData("100=20", 1f, 0f, 0.3f)]
    [InlineData("100=70 3=1", 0.5f, 0f, 0.75f)]
    [InlineData("3=1", 0.51f, 0f, 0f)]
    [InlineData("8=1", 1f, 1f, -0.2f)]
    public void Effects_reduce_the_damage_taken(string board, float health, float special, float expected) =>
        Assert.Equal(expected, ChipEffectCalculator.GetDamageReduction(Fighter(board, health, special, combo: 0)), 1e-6);

    /// <summary>
    /// With 20 points in effect 104, a combo of 14 gives 0.28, or 0.02 a hit. A combo of 30 gives
    /// 0.8, more than the 0.6 of that rate alone. A Break hit gains nothing from effects 101 and 3.
    /// </summary>
    [Theory]
    [InlineData("101=20 3=1", DamageObject.Type.Break, 0, 0, 0f)]
    [InlineData("101=10 4=1", DamageObject.Type.None, 100, 0, 0.8f)]
    [InlineData("4=1", DamageObject.Type.Weapon, 20, 0, 0.1f)]
    [InlineData("4=1 102=5", DamageObject.Type.Tech, 20, 0, 0.4f)]
    [InlineData("104=20", DamageObject.Type.Tech, 0, 14, 0.28f)]
    [InlineData("104=20", DamageObject.Type.Tech, 0, 30, 0.8f)]
    [InlineData("10=1", DamageObject.Type.Aerial, 0, 0, 0.5f)]
    [InlineData("8=1", DamageObject.Type.None, 0, 0, 0.2f)]
    [InlineData("3=1", DamageObject.Type.None, 0, 0, 0.25f)]
    public void Effects_raise_the_damage_dealt(string board, DamageObject.Type type, int armor, int combo, float expected)
    {
        var fighter = Fighter(board, health: 1, special: 0.5f, combo);
        Assert.Equal(expected,
            ChipEffectCalculator.GetBonusAttackDamagePercentage(new DamageObject { type = type, armor = armor }, fighter), 1e-6);
    }

    /// <summary>
    /// The rows sit on both sides of the two steps: 9 points give nothing, 19 still give what 10
    /// give, and 20 bring the larger extras.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 0, 0f, 0f)]
    [InlineData(10, 1f, 1, 0.05f, 0.1f)]
    [InlineData(19, 1f, 1, 0.05f, 0.1f)]
    [InlineData(20, 4f, 2, 0.15f, 0.4f)]
    public void Extras_come_at_ten_points_and_at_twenty(byte points, float damage, int lives, float cooldown, float stability)
    {
        SkillSetHolder.SetSkillValues(ItemInstance.chipEffects.Select(effect => new ChipsEffect(effect.id, points)));

        Assert.Equal((damage, lives), (ChipEffectCalculator.GetBonusFixedDamage(), ChipEffectCalculator.GetBonusLives()));
        Assert.Equal(cooldown, ChipEffectCalculator.GetTechCooldownReduction());
        Assert.Equal(stability, ChipEffectCalculator.GetBonusStabilityDamagePercentage(new DamageObject(), 0), 1e-6);
    }

    [Theory]
    [InlineData("English", "\n+4% health per point.\n   > 10 points: an extra life.\n")]
    [InlineData("Portuguese", "\n+4% de vida por ponto.\n   > 10 pontos: uma vida extra.\n")]
    public void Every_effect_explains_itself(string language, string vigor)
    {
        Localisation.Language = language;
        // ToDictionary throws on a repeated id, so chip and core effects must not share one.
        var texts = ItemInstance.chipEffects.Concat(ItemInstance.coreEffects)
            .ToDictionary(effect => effect.id, effect => effect.GetEffectDescription() + effect.GetExtraEffectDescription());

        // Order counts here too: chip effects come first, then core effects, among which 1 and 5
        // do not occur.
        Assert.Equal([100, 101, 102, 103, 104, 105, 106, 0, 2, 3, 4, 6, 7, 8, 9, 10, 11], texts.Keys);
        Assert.StartsWith(vigor, texts[EffectId.Vigor]);
        Assert.DoesNotContain("", texts.Keys.Select(ItemInstance.GetEffectNameById));
        // This holds in both languages, so the effect's name stays untranslated while its
        // description changes.
        Assert.Equal(("Might", "Might"),
            (ItemInstance.GetEffectNameById(EffectId.Might), ItemInstance.GetEffectNameByIdAndType(EffectId.Might, "CHIP")));
    }

    /// <summary>
    /// Health and special are fractions of the player's maxima, so 0.5 means half whatever the
    /// maximum is. The points are parsed as bytes and cannot exceed 255.
    /// </summary>
    private static PlayerCombat Fighter(string board, float health, float special, int combo)
    {
        Scene("/Stage: { extends: stage/basics }");
        Frames(2);
        SkillSetHolder.SetSkillValues(board.Split(' ').Select(pair => pair.Split('='))
            .Select(pair => new ChipsEffect(int.Parse(pair[0]), byte.Parse(pair[1]))));
        // The pools belong to the stage, so they can be looked up only after the scene has been
        // loaded.
        var pools = The<PlayerResourceSystem>();
        (pools.CurrentHp, pools.CurrentSpecial, pools.comboCount) = (health * pools.MaxHp, special * pools.MaxSpecial, combo);
        return The<PlayerCombat>();
    }
}
