/*
 * Builds a content folder with 1,000 extra avatar files, fills the catalog with as many stories
 * that point to them, and scrolls through it in a window. WriteContent has to run before the game
 * starts on that folder. AvatarKey ties the two together: it names both the files written and the
 * pictures that the stories ask for.
 */
using System.Text.Json;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Play;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Turns the wheel fast through a catalog of 1,000 stories, each with a picture file of its own.</summary>
internal sealed class ScrollingCatalog : IScenario
{
    private const int Stories = 1000;
    private const int Frames = 3500;

    public IEnumerable<Figure> Measure()
    {
        using var content = new TempFolder();
        WriteContent(content);
        using var game = Driver.Start(setup: new Setup { ContentFolder = content[""] }).FillCatalog(Stories, AvatarKey);
        using var window = new PlayerWindow(game);
        var catalog = game.Find<CatalogController>();
        game.Pass(1);

        var frames = FrameTimes.Measure(game, "scrolling", () => FrameTimes.TurnWheel(game, -0.6f, Frames));

        // Tiles are pooled, so those that exist now are the most that ever did.
        return [frames, new Figure("tiles", catalog.Subtree().OfType<CatalogItemView>().Count(), "views", Budget: 16)];
    }

    private static string AvatarKey(int story) => $"avatars/{story}.webp";

    private static void WriteContent(TempFolder folder)
    {
        var listing = File.ReadAllBytes(Path.Combine(Repository.Content, AssetCatalog.FileName));
        var shipped = JsonSerializer.Deserialize<CatalogEntry[]>(listing, AssetJson.Options)!;
        var avatars = shipped.Where(entry => entry.Key.EndsWith("/avatar.webp")).ToList();
        // The shipped avatars are reused in turn: with 30 of them, story 31 gets a copy of number
        // 1. At least one is needed, or the remainder divides by zero.
        CatalogEntry[] entries =
        [
            .. shipped.Select(entry => Copy(entry, entry.Key)),
            .. Enumerable.Range(0, Stories).Select(story => Copy(avatars[story % avatars.Count], AvatarKey(story))),
        ];
        SafeFile.Write(folder[AssetCatalog.FileName], JsonSerializer.SerializeToUtf8Bytes(entries, AssetJson.Options));

        // Writes the file as a side effect while the array is built, so each picture is in place
        // before the listing that names it is written.
        CatalogEntry Copy(CatalogEntry entry, string key)
        {
            SafeFile.Write(folder[key], File.ReadAllBytes(Path.Combine(Repository.Content, entry.Key)));
            return entry with { Key = key };
        }
    }
}
