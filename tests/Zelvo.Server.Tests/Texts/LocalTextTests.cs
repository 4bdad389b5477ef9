using System.Text.Json;
using Zelvo.Server.Economy;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Tests.Texts;

public sealed class LocalTextTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvo-texts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A plain string serves both languages, an object without "zh" falls back to its English, and
    /// malformed JSON is kept as literal text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("+100 gold bars", "+100 gold bars", "+100 gold bars")]
    [InlineData("{\"en\":\"Store\",\"zh\":\"商店\"}", "Store", "商店")]
    [InlineData("{\"en\":\"Store\"}", "Store", "Store")]
    [InlineData("{not json", "{not json", "{not json")]
    [InlineData("", "", "")]
    public void Stored_texts_of_old_and_new_rows_read_back(string stored, string english, string chinese)
    {
        var text = LocalText.FromStored(stored);
        Assert.Equal(english, text.For(Language.English));
        Assert.Equal(chinese, text.For(Language.Chinese));
    }

    [Fact]
    public void A_two_language_text_survives_the_database_column_and_plain_english_stays_plain()
    {
        // Format fills the placeholder in both languages before storage, so the stored value
        // already holds 50 and needs no arguments when read back.
        var text = new LocalText("+{0} coins", "+{0} 金币").Format(50);
        var back = LocalText.FromStored(text.ToStored());
        Assert.Equal("+50 coins", back.For(Language.English));
        Assert.Equal("+50 金币", back.For(Language.Chinese));
        // Without a Chinese text the stored form is the bare English string, with no JSON around
        // it.
        Assert.Equal("Lucky wheel", new LocalText("Lucky wheel").ToStored());
        // English that looks like an object is wrapped, so it never reads back as something else.
        Assert.Equal("{x}", LocalText.FromStored(new LocalText("{x}").ToStored()).English);
    }

    [Fact]
    public void An_economy_file_of_plain_strings_without_messages_loads_with_the_shipped_messages()
    {
        var file = Path.Combine(_folder, "old.json");
        var shipped = File.ReadAllText(ShippedFile());
        // The format before two languages: plain names, no messages table.
        var old = System.Text.Json.Nodes.JsonNode.Parse(shipped)!.AsObject();
        old.Remove("messages");
        old["wheel"]!["prizes"]![0]!["rewardName"] = "Ten coins";
        old["dailyTasks"]![0]!["taskTitle"] = "Win three";
        File.WriteAllText(file, old.ToJsonString());

        // The old file must still load: its plain names answer for both languages, and the absent
        // messages table is filled from the shipped one.
        var rules = EconomyLoader.Load(file);
        Assert.Equal("Ten coins", rules.Wheel.Prizes[0].RewardName.For(Language.Chinese));
        Assert.Equal("Win three", rules.DailyTasks[0].TaskTitle.For(Language.English));
        Assert.Equal("金币不足。", rules.Message(ServerMessages.NotEnoughCoins).For(Language.Chinese));
    }

    [Theory]
    [InlineData("{ \"en\": \"Signed in: {name}\" }", "placeholder")]
    [InlineData("{ \"zh\": \"只有中文\" }", "English")]
    [InlineData("{ \"en\": \"x\", \"fr\": \"y\" }", "fr")]
    public void A_bad_message_stops_the_load_with_a_clear_reason(string message, string named)
    {
        var file = Path.Combine(_folder, "bad.json");
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(ShippedFile()))!.AsObject();
        // Only this one message is replaced, so a failed load can be put down to it and not to the
        // rest of the file.
        node["messages"]![ServerMessages.SignedIn] = System.Text.Json.Nodes.JsonNode.Parse(message);
        File.WriteAllText(file, node.ToJsonString());

        var e = Assert.ThrowsAny<Exception>(() => EconomyLoader.Load(file));
        // Either exception type will do, but the message has to contain the word that points at
        // the fault, such as the unknown language "fr".
        Assert.True(e is InvalidDataException or JsonException, e.GetType().Name);
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }

    private static string ShippedFile()
    {
        return Path.Combine(RepoRoot.Find(), "src", "Zelvo.Server", "Economy", "economy.json");
    }
}
