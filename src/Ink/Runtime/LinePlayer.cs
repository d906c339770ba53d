using Brindlecove.Ink.Code;

namespace Brindlecove.Ink.Runtime;

/// <summary>
/// Plays one line. A line break does not end it for certain, because glue may still take it back. So the state is copied there and play
/// goes on until it is clear: if new words or tags come first, the copy is the result, and what was played since never happened.
/// </summary>
internal sealed class LinePlayer
{
    private readonly StoryState _state;
    private readonly Interpreter _interpreter;
    private StoryState? _atLineBreak;

    private LinePlayer(Script script, StoryState state)
    {
        _state = state;
        _interpreter = new Interpreter(script, state);
    }

    /// <summary>Uses up <paramref name="state"/> and returns the state at the end of the line.</summary>
    public static StoryState Play(Script script, StoryState state)
    {
        var player = new LinePlayer(script, state);
        try
        {
            return player.Play();
        }
        catch (StoryException error)
        {
            return player.Fail(error.Message);
        }
    }

    private StoryState Play()
    {
        var output = _state.Output;
        output.Clear();
        while (_state.CanContinue)
        {
            var revision = output.Revision;
            _interpreter.Step();
            FollowFallbackChoice();
            if (!output.InString && output.Revision != revision && NextLineHasBegun())
                break;
        }

        if (_atLineBreak is not null && (_state.CanContinue || !output.EndsInLineBreak || AddsToLine(_atLineBreak.Output)))
            return _atLineBreak;

        ReportLooseEnd();
        return _state;
    }

    private void FollowFallbackChoice()
    {
        if (!_state.CanContinue && _state.Choices is [var first, ..] && _state.Choices.TrueForAll(choice => choice.IsFallback))
            _state.Follow(first);
    }

    private bool NextLineHasBegun()
    {
        if (_atLineBreak is { Output: var line })
        {
            if (_state.Output.Text.ElementAtOrDefault(line.Text.Length - 1) == '\n')
                return AddsToLine(line);

            _atLineBreak = null;
        }

        if (_state.CanContinue && _state.Output.EndsInLineBreak)
            _atLineBreak = _state.Copy();

        return false;
    }

    private bool AddsToLine(Output line) =>
        _state.Output.Tags.Count > line.Tags.Count || _state.Output.Text.Length > line.Text.Length;

    private void ReportLooseEnd()
    {
        if (_state.Choices.Count == 0 && !_interpreter.HasStoppedOnPurpose)
        {
            _state.Report(
                _state.Thread.Frames.Count > 1
                    ? "The story ran out of content inside a tunnel or function. Is a '->->' or '~ return' missing?"
                    : "The story ran out of content. Is a '-> DONE' or '-> END' missing?",
                ErrorType.Error);
            _state.End();
        }
    }

    private StoryState Fail(string message)
    {
        // A finished line is delivered, and the error is met again on the way to the next. A blank one is not worth it: a loop that
        // prints only white space would deliver blank lines for ever.
        if (_atLineBreak is not null && !string.IsNullOrWhiteSpace(_atLineBreak.Output.Text))
            return _atLineBreak;

        _state.Report(message, ErrorType.Error);
        _state.End();
        return _state;
    }
}
