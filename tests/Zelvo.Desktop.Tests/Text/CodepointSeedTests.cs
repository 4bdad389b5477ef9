/*
 * Checks which code points CodepointSeed gathers from a content folder, and how AddText grows a
 * set and tells whether it gained anything.
 */
using Zelvo.Desktop.Tests.Support;
using Zelvo.Desktop.Text;

namespace Zelvo.Desktop.Tests.Text;

public sealed class CodepointSeedTests
{
    [Fact]
    public void Seed_holds_latin_punctuation_and_every_character_of_the_shipped_texts()
    {
        var root = TestTemp.NewFolder("zelvo-content-");
        Directory.CreateDirectory(Path.Combine(root, "lang"));
        File.WriteAllText(Path.Combine(root, "lang", "zh.json"), """{ "1": "每日任务 😀" }""");
        File.WriteAllBytes(Path.Combine(root, "icon.png"), [0x89, 0x50, 0xE4, 0xB8, 0x80]);

        var seed = CodepointSeed.Build(root);

        Assert.Contains('A', seed);
        Assert.Contains('~', seed);
        Assert.Contains('，', seed);
        Assert.Contains('务', seed);
        // The emoji is two chars in a C# string, so the seed must hold the joined code point.
        Assert.Contains(0x1F600, seed);
        Assert.DoesNotContain('\n', seed);
    }

    [Fact]
    public void Adding_text_reports_only_new_printable_characters()
    {
        var set = new HashSet<int>();
        Assert.True(CodepointSeed.AddText(set, "一笔\t画"));
        // These are the same three characters in another order. The tab above added nothing
        // either, hence the count of 3.
        Assert.False(CodepointSeed.AddText(set, "画笔一"));
        Assert.False(CodepointSeed.AddText(set, "\r\n"));
        Assert.Equal(3, set.Count);
    }
}
