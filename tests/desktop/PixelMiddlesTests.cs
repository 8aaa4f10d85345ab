using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class PixelMiddlesTests
{
    [Theory]
    [InlineData("over the middle of one pixel", 0.2f, 0.2f, 0.9f, 0.3f, 0.4f, 0.9f, true)]
    [InlineData("the same, wound the other way", 0.2f, 0.2f, 0.4f, 0.9f, 0.9f, 0.3f, true)]
    [InlineData("small, in one corner of a pixel", 0.05f, 0.05f, 0.4f, 0.05f, 0.05f, 0.4f, false)]
    [InlineData("a sliver between two rows of middles", 0f, 1.1f, 3f, 1.2f, 3f, 1.3f, false)]
    [InlineData("a sliver whose bounds hold a middle that it misses", 0f, 1.3f, 1.3f, 0f, 1.35f, 0.05f, false)]
    [InlineData("an edge through a middle", 0f, 0f, 1f, 1f, 1f, 0f, true)]
    [InlineData("large", -10f, -10f, 30f, 0f, 0f, 30f, true)]
    public void A_triangle_is_sent_only_when_it_holds_the_middle_of_a_pixel(
        string shape, float ax, float ay, float bx, float by, float cx, float cy, bool holds)
    {
        Assert.True(PixelMiddles.AnyIn(new(ax, ay), new(bx, by), new(cx, cy)) == holds, shape);
    }
}
