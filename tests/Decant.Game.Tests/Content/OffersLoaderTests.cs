/*
 * Loads the shipped offers and checks their number, ids and links, then checks that OffersLoader
 * refuses damaged copies. Each fault row changes or removes one member of one shipped offer,
 * writes the file to the test's own folder and compares the file, entry and fault in the
 * exception. An empty list is tested apart, from text written by hand.
 */
using System.Text.Json.Nodes;
using Decant.Game.Content;

namespace Decant.Game.Tests.Content;

/// <summary>content/offers.json: the shipped tasks load, and a broken one is named with its entry and fault.</summary>
public sealed class OffersLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-offers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_offers_load_with_their_own_ids_and_web_pages()
    {
        var offers = OffersLoader.Load(OffersLoader.DefaultPath);

        Assert.InRange(offers.Count, 3, 8);
        Assert.Equal(offers.Count, offers.Select(o => o.id).Distinct().Count());
        Assert.All(offers, o => Assert.StartsWith("https://", o.link));
    }

    [Theory]
    [InlineData(1, "id", "\"visit\\u0020page\"", "offers[1].id", "only lower-case letters")]
    [InlineData(2, "id", "\"follow_photos\"", "offers[2].id", "already the id of offers[0]")]
    [InlineData(0, "icon", "\"icon_rocket\"", "offers[0].icon", "no UI sprite")]
    [InlineData(0, "link", "\"file:///etc/passwd\"", "offers[0].link", "not an http or https address")]
    [InlineData(3, "link", "\"instagram://user?username=decant\"", "offers[3].link", "not an http or https address")]
    [InlineData(1, "currency", "-5", "offers[1].currency", "must be 0 or more")]
    [InlineData(2, "title", null, "offers[2].title", "is missing")]
    [InlineData(0, "colour", "\"gold\"", "offers[0].colour", "")]
    public void A_broken_offer_names_its_entry_and_fault(int index, string member, string? value, string entry, string fault)
    {
        var root = JsonNode.Parse(File.ReadAllText(OffersLoader.DefaultPath))!;
        var offer = root["offers"]![index]!.AsObject();
        // A null removes the member. Assigning a name the offer lacks adds it, which is how the
        // unknown "colour" gets in; that row's empty fault leaves only the entry checked.
        if (value is null) offer.Remove(member);
        else offer[member] = JsonNode.Parse(value);
        string file = Path.Combine(_folder, OffersLoader.FileName);
        File.WriteAllText(file, root.ToJsonString());

        var error = Assert.Throws<ContentException>(() => OffersLoader.Load(file));

        Assert.Equal((file, entry), (error.File, error.Entry));
        Assert.Contains(fault, error.Fault);
    }

    [Fact]
    public void A_file_without_offers_is_refused()
    {
        string file = Path.Combine(_folder, OffersLoader.FileName);
        File.WriteAllText(file, """{ "offers": [] }""");

        // The file is well-formed JSON, so the refusal has to come from the list being empty, and
        // it names the list itself.
        Assert.Equal("offers", Assert.Throws<ContentException>(() => OffersLoader.Load(file)).Entry);
    }
}
