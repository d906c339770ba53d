/*
 * Polls the surrounding button on each update and recolours the label only when its state has
 * changed.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Colours its label by whether the button around it can be pressed.</summary>
public sealed class ButtonLabelColor(Color normalColor, Color disabledColor) : Behaviour
{
    private Button? _button;
    /// <summary>
    /// Null until the first painting, so the first update that has a button always sets the colour.
    /// </summary>
    private bool? _interactable;

    protected override void OnStart() => _button = Node.GetInParents<Button>();

    protected override void OnUpdate(float deltaTime) => SetColor();

    private void SetColor()
    {
        if (_button is null || _button.Interactable == _interactable)
            return;
        _interactable = _button.Interactable;
        ((Label)Node).Color = _button.Interactable ? normalColor : disabledColor;
    }
}
