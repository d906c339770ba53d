namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>A row of a long list that holds a view only while it is in sight.</summary>
public class ScrollViewItem(Insets padding = default) : Node
{
    private Func<Node, Node?>? _showMethod;
    private Action<Node>? _hideMethod;
    private ScrollView? _scrollView;
    private Node? _view;

    /// <param name="showMethod">Makes the view inside the row that it is given.</param>
    /// <param name="hideMethod">Takes the view back.</param>
    /// <param name="scrollView">By default the nearest one above the row.</param>
    public void Init(Func<Node, Node?>? showMethod, Action<Node>? hideMethod, ScrollView? scrollView = null) =>
        (_showMethod, _hideMethod, _scrollView) = (showMethod, hideMethod, scrollView ?? GetInParents<ScrollView>());

    protected override void OnUpdate(float deltaTime)
    {
        // A row that has not been laid out yet lies nowhere, and may come into sight once it has been.
        if (_scrollView is null || Size.X == 0)
        {
            if (_view is null)
                Loop.Stage.Scenes.WillBuild(this);
            return;
        }

        if (_scrollView.IsVisible(this, padding))
        {
            if (_view is null && Loop.Stage.Scenes.MayBuild(this))
                _view = _showMethod?.Invoke(this);
        }
        else if (_view is { } view)
        {
            _view = null;
            _hideMethod?.Invoke(view);
        }
    }
}
