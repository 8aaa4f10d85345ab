/*
 * Checks the grid from which a shuffle draws its hop ends, first by sampling it alone and then by
 * playing a knife-fighter whose way is walled off.
 */
namespace Scuffle.Tests.Bosses;

public sealed class ShuffleTests : Enemies.ArenaTest
{
    [Theory]
    [InlineData(5, 0, 9, new[] { -2, -1, 0, 1, 2 })]
    [InlineData(5, -7, 9, new[] { -2, -1, 0 })]
    [InlineData(5, 0, 1, new[] { -2, -1, 0, 2 })]
    [InlineData(5, 2, 2, new[] { 0, 1 })]
    [InlineData(1, 0, 0, new[] { 0 })]
    public void A_hop_stays_in_reach_and_spares_the_fighters_cell_if_it_can(int cells, float from, float fighter, int[] ends)
    {
        var grid = ShuffleGrid.Between(new Vector2(-cells / 2f, 0), new Vector2(cells / 2f, 0), Vector2.One);
        // Draws are random, so 300 are pooled to let each reachable cell turn up. With five cells
        // and a reach of 2, a start at -7 counts as -2 and gives -2 to 0.
        var drawn = Enumerable.Range(0, 300).Select(_ => (int)grid.DrawHop(new(from, 0), new(fighter, 0), new Vector2(2)).X);

        Assert.Equal(ends, drawn.Distinct().Order());
    }

    [Theory]
    [InlineData(0, 1, -1, 3)]
    [InlineData(3, 2, -1, 5)]
    [InlineData(-9, 9, -3, 7)]
    public void A_part_of_the_grid_never_overhangs_its_edge(float centre, int reach, float first, int columns)
    {
        // The cells are centred on -3 to 3. Centre 3 with reach 2 would span 1 to 5, yet five
        // columns come back, shifted inwards to start at -1.
        var part = ShuffleGrid.Between(new Vector2(-3.5f), new Vector2(3.5f), Vector2.One).Around(new(centre, 0), reach, 0);

        Assert.Equal((first, columns, 1), (part.FirstCell.X, part.Columns, part.Rows));
    }

    [Fact]
    public void A_shuffle_ends_even_when_walls_block_its_hops()
    {
        Arena("/Wall: { layer: Environment, at: [-4, 0, 0], BoxCollider: { size: [1, 20, 20] } }");
        var knife = (KnifeAI)Enemy("knife-fighter", x: -6, thinks: false);
        knife.CallShuffle();

        PlayUntil(() => knife.lastAttack == knife.shuffleAttack, 12);
    }
}
