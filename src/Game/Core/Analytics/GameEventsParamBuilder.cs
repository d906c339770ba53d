using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Core.Analytics;

/// <summary>Builds the parameters that events begin with, a new set at each call.</summary>
/// <param name="ended">Drops what waits for the player when the run ends first.</param>
internal sealed class GameEventsParamBuilder(IPlayer player, string version, CancellationToken ended = default)
{
    public int CurrentGems => player.Gems;

    public Language CurrentLanguage => player.Language;

    public string Version => version;

    /// <summary>Sends at once if the player has loaded, or else once it has, so that the parameters describe that player.</summary>
    public void WhenPlayerLoaded(Action send)
    {
        if (player.IsLoaded)
            send();
        else
            Later().Forget();

        async Task Later()
        {
            await Wait.Until(() => player.IsLoaded, ended);
            send();
        }
    }

    public EventParameters CreateBaseParameters() => new EventParameters()
        .With("gems", CurrentGems)
        .With("language", CurrentLanguage.ToString())
        .With("version", version);

    public EventParameters CreateChatParameters(Chat chat) => CreateBaseParameters()
        .With("name", chat.Story)
        .With("part", chat.StoryPart)
        .With("last_message", chat.LastMessage ?? "");

    public EventParameters CreateMessageParameters(ChatMessage message, Chat chat) => CreateChatParameters(chat)
        .WithLowerCase("type", message.Type)
        .With("description", message.GetContentKey())
        .With("cost", message.Cost);

    public EventParameters CreateRendezvousParameters(RendezvousData rendezvous)
    {
        var parameters = CreateBaseParameters().With("npc_id", rendezvous.NpcName).With("rendezvous_id", rendezvous.Story);
        foreach (var (index, alias) in rendezvous.StoryAliases.Index())
            parameters.Add($"old_id_{index + 1}", alias);

        return parameters;
    }
}
