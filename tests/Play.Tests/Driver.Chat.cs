using Brindlecove.Tellmoor.Chats.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>The chat story that is running.</summary>
    public IChatStory Story => Get<IChatService>().ActiveChat ?? throw Failure("No chat is active.");

    /// <summary>The answers that can be tapped now, from the top.</summary>
    public IReadOnlyList<Choice> Answers => [.. All<Choice>().Where(choice => choice.Interactable)];

    public ScrollView MessageList => Get<ChatPanel>().Messages;

    /// <summary>Opens a story as the chat list would, on its chat or on the date at which it stands.</summary>
    public Driver OpenChat(string story)
    {
        Run(Get<ScenarioOpener>().OpenChat(story, "chat_list"));
        Pass(Get<UiConfig>().ScreenAppearanceSecs + 0.1);
        return this;
    }

    /// <summary>Makes a story the active chat, without opening it or playing any of it.</summary>
    public IChatStory BeginChat(string story) =>
        Run(Get<IChatService>().ActivateChat(story)) ?? throw Failure($"There is no story {story}.");

    /// <summary>Begins a chat off the screen and takes its first answer that many times, sitting out every wait.</summary>
    public IChatStory PlayOffScreen(string story, int answers = 0)
    {
        var chatStory = BeginChat(story);
        Run(chatStory.LoadMessages());
        for (var answered = 0; ; answered++)
        {
            while (Run(chatStory.PlayToChoices()) is [] or [{ Type: MessageType.Offline }])
                Clock.Advance(TimeSpan.FromMinutes(10));
            if (answered == answers)
                return chatStory;
            Run(chatStory.SelectChoice(0));
        }
    }

    /// <summary>Waits for an answer, taps it, and waits until the story has taken it.</summary>
    public Driver Answer(string text)
    {
        PlayUntil(() => Answers.Any(answer => answer.Text == text), answers: false);
        Choose(Answers.First(answer => answer.Text == text));
        return this;
    }

    /// <summary>Plays the open chat until that text is on the screen.</summary>
    public Driver PlayUntil(string text) => PlayUntil(() => Shows(text));

    /// <summary>Plays the open chat: gives the first free answer, collects level rewards, and lets the clock run over waits.</summary>
    public Driver PlayUntil(Func<bool> isThere, bool answers = true)
    {
        for (var deadline = Loop.Time + 900; ; Pass(0.1))
        {
            if (All<LevelUpController>().Any())
            {
                Tap("Collect");
                Pass(2.1);
            }
            else if (isThere())
                return this;
            else if (Loop.Time > deadline)
                throw Failure("The chat never came that far.");
            else if (answers && Answers.FirstOrDefault(answer => answer.Cost <= 0 && CanTap(answer)) is { } free)
                Choose(free);
            else if (answers && Story.Chat.IsOffline())
                Clock.Advance(TimeSpan.FromSeconds(5));
        }
    }

    private void Choose(Choice answer)
    {
        var before = Story.Messages.Count;
        Tap(answer);
        RunUntil(() => Story.Messages.Count > before, seconds: 2, "the answer to be taken");
    }
}
