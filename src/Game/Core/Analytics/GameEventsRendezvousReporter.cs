/*
 * Turns what happens in a rendezvous into analytics events. Nearly all of them start from Of,
 * which gets the rendezvous parameters from the builder, and Visit adds the action, completion and
 * last message for entering, leaving and completing. Methods that accept a null record pass it
 * through IsPresent, which logs the gap and stops the event. The paid-choice and offline methods
 * also check the messages and stay silent when there is nothing to report.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brindlecove.Tellmoor.Analytics;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Core.Analytics;

internal sealed class GameEventsRendezvousReporter(IAnalyticsSender sender, GameEventsParamBuilder builder)
{
    private enum RendezvousEventAction
    {
        New,
        Existing,
        Leave,
        Completed,
    }

    public void EnterRendezvous(RendezvousData rendezvousData)
    {
        // The last message tells a first visit from a return: null, empty or blank text counts as
        // New.
        var action = string.IsNullOrWhiteSpace(rendezvousData.LastMessage) ? RendezvousEventAction.New : RendezvousEventAction.Existing;
        sender.LogEvent("rendezvous", Visit(rendezvousData, action, completed: false));
    }

    public void LeaveRendezvous(RendezvousData? rendezvous, RendezvousEventLeaveReason reason)
    {
        if (IsPresent(rendezvous))
            sender.LogEvent("rendezvous", Visit(rendezvous, RendezvousEventAction.Leave, completed: false).WithLowerCase("reason", reason));
    }

    public void RendezvousCompleted(RendezvousData rendezvousData, bool isCompleted) =>
        sender.LogEvent("rendezvous", Visit(rendezvousData, RendezvousEventAction.Completed, isCompleted));

    public void SelectRendezvousChoice(IReadOnlyList<RendezvousMessage> messages, int index, RendezvousData rendezvous)
    {
        // The index must be checked before messages[index] is read below; a bad one is logged and
        // sends no event.
        if (index < 0 || index >= messages.Count)
        {
            LogError($"Invalid choice index {index}: {rendezvous}", this);
        }
        else if (messages.Any(IsPaid))
        {
            // The chosen line is reported if any option had a price, so it may itself be free:
            // with costs 0 and 20, picking the first sends cost 0.
            var choice = messages[index];
            sender.LogEvent("choice_rendezvous_content", Of(rendezvous).With("description", choice.Text).With("cost", choice.Cost));
        }
    }

    public void SawPaidRendezvousChoice(IReadOnlyList<RendezvousMessage> messages, RendezvousData? rendezvous)
    {
        // The null check runs first, so a missing record is logged even when no choice is paid.
        if (!IsPresent(rendezvous) || !messages.Any(IsPaid))
            return;

        var parameters = Of(rendezvous);
        // Numbering follows the filter, so it counts paid choices only: costs 0, 20 and 50 give
        // msg_1 for the 20 and msg_2 for the 50.
        foreach (var (index, choice) in messages.Where(IsPaid).Index())
            parameters.Add($"msg_{index + 1}", $"{choice.Cost} - {choice.Text}");

        sender.LogEvent("saw_paid_rendezvous_choice", parameters);
    }

    public void RendezvousBackground(RendezvousData? rendezvous)
    {
        if (IsPresent(rendezvous))
            sender.LogEvent("rendezvous_background", Of(rendezvous).With("backgroundName", rendezvous.Background));
    }

    public void ClickRendezvousInProfileEvent(RendezvousData rendezvous, RendezvousProgress rendezvousProgress) =>
        sender.LogEvent("click_rendezvous_in_profile", Of(rendezvous).With("type", rendezvousProgress.ToString()));

    public void SawAdditionalRendezvousContentEvent(RendezvousData? rendezvous, RendezvousMessage choice)
    {
        if (IsPresent(rendezvous))
        {
            sender.LogEvent("saw_additional_rendezvous_content_event", Of(rendezvous)
                .With("choice_type", choice.Type.ToString())
                .With("choice_text", choice.Text));
        }
    }

    public void BoughtReplayRendezvousEvent(RendezvousData rendezvous) => sender.LogEvent("bought_replay_rendezvous_event", Of(rendezvous));

    public void StatRendezvousEvent(RendezvousData? rendezvousData, string stat)
    {
        if (IsPresent(rendezvousData))
            sender.LogEvent("stat_rendezvous", Of(rendezvousData).With("stat_data", stat));
    }

    public void RendezvousOfflineShown(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        OfflineWait("rendezvous_offline_shown", "duration", rendezvousData, offlineMessage);

    public void RendezvousOfflineSkipped(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        OfflineWait("rendezvous_offline_skipped", "duration_remaining", rendezvousData, offlineMessage);

    public void RendezvousOfflineShopShown(RendezvousData rendezvousData, RendezvousMessage offlineMessage) =>
        OfflineWait("rendezvous_offline_shop_shown", "duration_remaining", rendezvousData, offlineMessage);

    /// <summary>
    /// This event describes the chat, not a rendezvous record, so the rendezvous is passed as plain
    /// text and the alias parameters are absent.
    /// </summary>
    public void OpenStoryRendezvous(Chat chat, string rendezvous, string analyticSource) =>
        sender.LogEventAndFlush("open_story_screen", builder.CreateChatParameters(chat)
            .With("rendezvous", rendezvous)
            .With("screen", "RendezvousScreen")
            .With("source", analyticSource));

    private static bool IsPaid(RendezvousMessage choice) => choice.Cost > 0;

    /// <summary>
    /// Lines of another type are dropped silently. The caller picks the key for Hold: "duration"
    /// when the wait is shown, "duration_remaining" when it is skipped or the shop opens.
    /// </summary>
    private void OfflineWait(string eventName, string durationKey, RendezvousData rendezvous, RendezvousMessage line)
    {
        if (line.Type == RendezvousMessageType.Offline)
            sender.LogEvent(eventName, Of(rendezvous).With(durationKey, line.Hold).With("gems_price", line.Cost));
    }

    /// <summary>
    /// The compiler fills in both strings at the call, so a null in StatRendezvousEvent is logged
    /// as "rendezvousData is null" under that method's name. Wrapping this check in another helper
    /// would log the helper's names instead. NotNullWhen lets callers use the record after a true
    /// result.
    /// </summary>
    private bool IsPresent(
        [NotNullWhen(true)] RendezvousData? record,
        [CallerArgumentExpression(nameof(record))] string name = "",
        [CallerMemberName] string methodName = "")
    {
        if (record is null)
            LogError($"{name} is null", this, methodName);

        return record is not null;
    }

    private EventParameters Visit(RendezvousData rendezvous, RendezvousEventAction action, bool completed) =>
        Of(rendezvous).WithLowerCase("action", action).With("completed", completed).With("last_message", rendezvous.LastMessage);

    private EventParameters Of(RendezvousData rendezvous) => builder.CreateRendezvousParameters(rendezvous);
}
