/*
 * Takes reports of chapter bounds, chat stats and resumed completed scenarios.
 */
namespace Brindlecove.Tellmoor.Core.Analytics;

public interface IChatEvents
{
    void ChapterStart(Chat chat);

    void ChapterEnd(Chat chat);

    void StatChatEvent(Chat chat, string stat);

    void CompletedScenarioResumed(Chat chat);
}
