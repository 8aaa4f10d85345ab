/*
 * Checks how YAML content becomes objects: inheritance, parameters, references, bound calls and
 * error messages. Tests write prefabs inline, mostly on top of fixtures/guard, and inspect the
 * objects or the notes kept by Witness. Witness.Take returns those notes and empties them, so it
 * is also called just to discard earlier ones.
 */
using Scuffle.Tests.Scenes;

namespace Scuffle.Tests.Resources;

public sealed class ContentTests : GameTest
{
    [Fact]
    public void A_prefab_inherits_overrides_and_takes_parameters()
    {
        var item = Spawn("""
            extends: fixtures/guard
            with: { coins: 7 }
            StarWitness: { pocket: { +things: Belt/Key } }
            /Hat: remove
            /Belt/Key: { at: [1, 2, 3] }
            """);
        // A single component shows that the overriding block was merged and did not add a second
        // one.
        var witness = Assert.IsType<StarWitness>(Assert.Single(item.Components));
        Assert.Equal(7, witness.pocket.coins);
        // The plus sign adds Key to the inherited list, which already holds Belt, where a plain
        // key would set the list.
        Assert.Equal(["Belt", "Key"], witness.pocket.things.Select(thing => thing.Name));
        Assert.Equal(new Vector3(1f, 2f, 3f), witness.pocket.things[1].Position);
        Assert.Null(item.Child("Hat"));
    }

    [Fact]
    public void A_reference_finds_the_namesake_in_its_own_instance()
    {
        Scene("{ /First: { extends: fixtures/guard }, /Second: { extends: fixtures/guard } }");
        // Both instances have a Belt, so a search of the whole scene could stop at First's.
        Assert.Equal("Second/Belt", World.Find("Second")!.Require<Witness>().pocket.things[0].Path);
    }

    [Fact]
    public void Bound_calls_choose_overloads_pass_the_value_and_skip_what_is_gone()
    {
        Scene("""
            /A:
              Witness:
                onValue: [B > Witness.Note(it), Witness.Note(hello), Witness.Note(1.5), Witness.notesFrames = true]
            /B: { Witness: }
            """);
        var a = The<Witness>();
        Witness.Take();
        a.onValue.Raise(4f);
        // The raised 4 stands in for it, and numbers are noted with a # where text is not, which
        // shows the overload chosen. Calls run in the order written.
        Assert.Equal(("B.#4 A.hello A.#1.5", true), (Witness.Take(), a.notesFrames));
        World.Find("B")!.Destroy();
        Frames(1);
        // The last call switched notesFrames on, so anything noted since is dropped before raising
        // again.
        Witness.Take();
        a.onValue.Raise(4f);
        Assert.Equal("A.hello A.#1.5", Witness.Take());
    }

    [Theory]
    [InlineData("Witnes: {}", "unknown Component 'Witnes'; the nearest is 'Witness'")]
    [InlineData("Witness: { freind: Hat }", "'freind'; the nearest is 'friend'")]
    [InlineData("Witness: { friend: Hut }", "unknown object 'Hut'; the nearest is 'Hat'")]
    [InlineData("Witness: { onPoke: Witness.Pang() }", "'Pang'; the nearest is 'Ping'")]
    [InlineData("Witness: { pocket: { coins: many } }", "expected a whole number, not 'many'")]
    [InlineData("extends: fixtures/gaurd", "the nearest is 'fixtures/guard'")]
    [InlineData("layer: Enemie", "the nearest is 'Enemy'")]
    [InlineData("SoundSource: { group: 7 }", "unknown SoundGroup '7'")]
    [InlineData("Witness: { onPoke: 'Witness.Ping(1, 2)' }", "Witness.Ping does not take 2 argument(s)")]
    [InlineData("/Shoe: remove", "unknown thing to remove '/Shoe'")]
    [InlineData("at: [1, 2\ntag: Enemy", "")]
    [InlineData("/Hat: {}", "'/Hat' is given twice")]
    public void A_mistake_is_reported_with_its_line_and_the_nearest_name(string line, string expected)
    {
        var message = Assert.ThrowsAny<ContentException>(() => Spawn("/Hat:\n" + line)).Message;
        Assert.StartsWith("test:2: ", message);
        Assert.Contains(expected, message);
    }
}
