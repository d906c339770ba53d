/*
 * Handles a choice between several answers. ShowChoices fills the buttons, and a press runs
 * SelectChoice as a step: it checks the gems, plays the pick, has the service select the message
 * at the button's index and repeats the answer in the player's bubble. It does not continue after
 * that; the next tap does. The handlers for the shop, sympathy and level events stand here as
 * well.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Rendezvous.UI;

// The answer buttons, and what an answer costs and earns.
public sealed partial class RendezvousController
{
    public void OpenShop() => OpenShop(notEnoughGems: false);

    private async Task ShowChoices(IReadOnlyList<RendezvousMessage> messages)
    {
        _choicesPanel.Active = true;
        // Zip pairs by position and stops at the shorter side, so button 2 carries message 2,
        // which SelectChoice relies on when it looks up the index.
        var appearing = _choices.Zip(messages, (choice, answer) => choice.SetChoice(answer.Cost, WithPlayerName(answer.Text)));
        await UnlessLeaving(Wait.All(appearing));
        // Take leaves out answers that have no button, so a price that is not on the screen does
        // not bring up the balance.
        _views.ShopButton.SetVisible(messages.Take(_choices.Length).Any(answer => answer.Cost > 0));
        _gameEvents.SawPaidRendezvousChoice(messages, _activeRendezvous);
    }

    private async Task HideAllChoices()
    {
        await Wait.All(_choices.Select(choice => choice.Hide(animated: true, keepActive: false)));
        _choicesPanel.Active = false;
    }

    private void OnSelectChoice(Choice selectedChoice) => RunStep(() => SelectChoice(selectedChoice)).Forget();

    private async Task SelectChoice(Choice selectedChoice)
    {
        // A refusal leaves the buttons and the state as they are, so the player can pick again.
        if (!_player.RequestGems(selectedChoice.Cost))
        {
            _offerService.CheckOffer(OfferType.Offer_ContinueTheDate, selectedChoice.Cost).Forget();
            return;
        }

        // Taken before the waits, so that the selection and the event use the same list and index.
        var (choices, index) = (_state, Array.IndexOf(_choices, selectedChoice));
        await UnlessLeaving(PlaySelection(selectedChoice));
        if (!await _service.SelectMessage(choices[index]))
        {
            await UnlessLeaving(HideAllChoices());
            await ContinueUntaken();
            return;
        }

        _gameEvents.SelectRendezvousChoice(choices, index, _activeRendezvous);
        _views.Character.ShowCurrentEmotion(animated: true).Forget();
        await UnlessLeaving(HideAllChoices());

        // The button's own text, so that a pet name drawn at random stays the one that the player picked.
        await UnlessLeaving(_playerBubble.Show(selectedChoice.Text, isChoiceAnswer: true));
    }

    private Task PlaySelection(Choice selectedChoice)
    {
        foreach (var other in _choices.Except([selectedChoice]))
            other.Hide(animated: true, keepActive: true).Forget();
        if (selectedChoice.Cost > 0)
            _audio.PlaySound(AudioService.SoundType.NpcLike);
        return selectedChoice.Select();
    }

    private void OnGemsRequired(int cost) => OpenShop(notEnoughGems: true);

    private void OpenShop(bool notEnoughGems) => _views.NewShopPopup().Show(notEnoughGems);

    private void OnSympathyChanged(int level, float progress)
    {
        _chatStory.SaveState().Forget();
        _audio.PlaySound(AudioService.SoundType.PaidContent);
        _views.SympathyUp.Show(level, progress);
    }

    private void OnLevelUp(Chat chat) => _views.LevelUp.Show(chat.Level);
}
