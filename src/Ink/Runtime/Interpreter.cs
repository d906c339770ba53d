/*
 * Moves a StoryState through a script's instructions. Step takes the current frame's position,
 * Enter goes down to the first instruction there, Run executes it, and Advance moves on to the
 * next one or to a pending divert. Instructions exchange values through state.Stack, while calls,
 * tunnels and threads live in state.Threads. A divert is only noted in _divertTarget during Run
 * and carried out by Advance, so the two must stay in that order. Begin uses the same steps to run
 * the global declarations before the story proper.
 */
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Runtime;

/// <summary>Runs instructions on a state, one at a time. A story's errors are thrown as <see cref="StoryException"/>.</summary>
internal sealed partial class Interpreter(Script script, StoryState state)
{
    private const string GlobalDeclarations = "global decl";

    private readonly Variables _variables = new(script, state);
    /// <summary>
    /// Names already warned about, so that a variable read in a loop is reported once per
    /// interpreter.
    /// </summary>
    private readonly HashSet<string> _missedVariables = [];
    /// <summary>
    /// Where Advance must jump; null means to go on to the next instruction. Advance clears it
    /// before jumping, or the next step would jump again.
    /// </summary>
    private Position? _divertTarget;
    /// <summary>
    /// Step does not reset this, so its limit covers all the steps one interpreter takes.
    /// </summary>
    private int _steps;

    /// <summary>Whether the flow met <c>DONE</c> or <c>END</c>, as opposed to running out of content.</summary>
    public bool HasStoppedOnPurpose { get; private set; }

    /// <summary>The state at the top of the story, with the global variables at their declared values.</summary>
    public static StoryState Begin(Script script, int seed)
    {
        // Globals and counters are sized by the script, so that a slot number can index them
        // directly. Without declarations the thread has no position, and there is nothing to run.
        var state = new StoryState
        {
            Threads = [StoryThread.At(script.Root.Child(GlobalDeclarations) is { } declarations ? new Position(declarations, 0) : null)],
            Globals = new Value?[script.GlobalSlots.Count],
            Counters = new Counter[script.Counted.Count],
            Seed = seed,
        };
        var interpreter = new Interpreter(script, state);
        while (state.CanContinue)
            interpreter.Step();

        // Replaces the thread that ran the declarations with one at the first instruction of the
        // root.
        state.Restart(StoryThread.At(new Position(script.Root, 0)));
        return state;
    }

    public void Step()
    {
        // A story can loop without ever printing, so steps are counted before anything else is
        // done.
        Limits.Check(++_steps, Limits.StepsPerLine, "steps for one line");
        if (state.Frame.Position is not { } position)
            return;

        // Enter may have gone deeper, so the position is stored before Run. If Run pushes a frame,
        // the caller's frame keeps this position and is moved past it on return.
        position = Enter(position);
        state.Frame.Position = position;
        var instruction = position.Instruction;
        Run(instruction, position);
        Advance();

        // The thread that stays behind rests on the divert that follows, and steps over it when its turn comes again.
        if (instruction is Command { Kind: CommandKind.StartThread })
        {
            // Forking after Advance puts the copy on the divert that follows too. The copy goes to
            // the end of the list, from where EndThread removes it first.
            Limits.Check(state.Threads.Count, Limits.Threads, "threads within threads");
            state.Threads.Add(state.ForkThread());
        }
    }

    /// <summary>
    /// Counts a visit for each container on the way down: one that begins with another container
    /// counts both. An empty container has nothing to go down to, so the position stays on it; Run
    /// ignores it and Advance steps past.
    /// </summary>
    private Position Enter(Position position)
    {
        while (position.Instruction is Container container)
        {
            state.CountVisit(container, fromStart: true);
            if (container.Content.Length == 0)
                break;

            position = new Position(container, 0);
        }

        return position;
    }

    /// <summary>
    /// An empty container or a missing instruction matches no case and does nothing.
    /// </summary>
    private void Run(Instruction? instruction, Position here)
    {
        switch (instruction)
        {
            case Literal literal:
                Produce(literal.Value);
                break;
            case Command command:
                Run(command.Kind, here);
                break;
            // The guard pops the condition even when it is false, so the stack stays balanced and
            // the flow simply goes on.
            case Divert divert when !divert.IsConditional || Pop().IsTrue:
                Take(divert, here);
                break;
            case VariableRead read:
                Push(_variables.Read(read.Name) ?? Missing(read.Name));
                break;
            case Assignment assignment:
                _variables.Assign(assignment, Pop());
                break;
            case BinaryOperation binary:
                // The right operand was pushed last: for 7 - 2 the 2 is popped first, then the 7.
                var right = Pop();
                Push(Operations.Apply(binary.Operator, Pop(), right, script.Lists));
                break;
            case UnaryOperation unary:
                Push(Operations.Apply(unary.Operator, Pop(), script.Lists));
                break;
            case ReadCount count:
                Push(state.VisitsTo(count.Target.FollowToContainer(script.Root, here.Container)));
                break;
            case ChoicePoint point:
                Offer(point, here);
                break;
        }
    }

    /// <summary>
    /// Loops because leaving one frame or thread may show that the one beneath is finished as well.
    /// That one still stands on the divert that made the call or started the thread, and the next
    /// round moves it past.
    /// </summary>
    private void Advance()
    {
        while (state.Frame.Position is { } position)
        {
            state.Thread.Previous = position;
            if (_divertTarget is { } target)
            {
                _divertTarget = null;
                state.JumpTo(target);
                return;
            }

            state.Frame.Position = position.Next();
            if (state.CanContinue || !ResumeCaller())
                return;
        }
    }

    /// <summary>A function or a thread may simply run out of content; whatever started it then goes on.</summary>
    private bool ResumeCaller()
    {
        // A tunnel does not return by running out; it needs '->->', so here the thread ends
        // instead.
        if (state.Frame.Kind != FrameKind.Function)
            return EndThread();

        Return(FrameKind.Function);
        // The caller's expression expects a result from the call. Without the void value, the next
        // operator would pop something that belongs elsewhere.
        if (state.Frame.InExpression)
            Push(VoidValue.Instance);

        return true;
    }

    /// <summary>
    /// The last thread is kept, because the current frame is always looked up through a thread.
    /// False tells the caller that there is nothing to fall back to.
    /// </summary>
    private bool EndThread()
    {
        if (state.Threads.Count == 1)
            return false;

        state.Threads.RemoveAt(state.Threads.Count - 1);
        return true;
    }

    private void Produce(Value value)
    {
        if (state.Frame.InExpression)
        {
            // A reference is bound while the frame that names the variable is still current, since
            // the callee has other temporaries.
            Push(value is ReferenceValue { Scope: ReferenceValue.Unbound } reference ? _variables.Bind(reference.Name) : value);
        }
        else if (value is StringValue text)
        {
            state.Output.Print(text.Content, state.Thread);
        }
        else if (value is TagValue tag)
        {
            state.Output.Add(new Piece(PieceKind.WholeTag, tag.Tag));
        }
    }

    private IntValue Missing(string name)
    {
        if (_missedVariables.Add(name))
            state.Report($"The variable '{name}' is read before it is declared, and counts as 0.", ErrorType.Warning);

        return new IntValue(0);
    }

    /// <summary>
    /// The target is worked out first, while the caller's frame is current, because a divert
    /// through a variable may read one of its temporaries. The new frame starts at the divert
    /// itself: Advance needs a position there before it makes the jump.
    /// </summary>
    private void Take(Divert divert, Position here)
    {
        _divertTarget = TargetOf(divert, here);
        if (divert.Kind == DivertKind.Jump)
            return;

        Limits.Check(state.Thread.Frames.Count, Limits.CallDepth, "calls within calls");
        // SilentSince keeps the count of output pieces at the moment of the call, and Return
        // passes the frame on for trimming the function's output.
        state.Thread.Frames.Add(divert.Kind == DivertKind.Tunnel
            ? new Frame(FrameKind.Tunnel, here)
            : new Frame(FrameKind.Function, here) { SilentSince = state.Output.Pieces.Count });
    }

    private Position TargetOf(Divert divert, Position here)
    {
        var name = divert.Target.Path;
        if (divert.ThroughVariable)
        {
            return _variables.Read(name) is TargetValue target
                ? script.Locate(target.Path)
                : throw new StoryException($"The story diverts to the variable '{name}', which holds no divert target.");
        }

        // An external function runs as an ink container of the same name directly under the root,
        // so one must exist.
        if (divert.Kind == DivertKind.ExternalFunction && script.Root.Child(name) is null)
            throw new StoryException($"The external function '{name}' has no ink fallback.");

        return divert.Target.Follow(script.Root, here.Container).Inside;
    }

    private void Return(FrameKind kind)
    {
        var frames = state.Thread.Frames;
        // The outermost frame can never be returned from, whatever its kind, and a function's
        // return cannot close a tunnel or the reverse.
        if (frames.Count == 1 || state.Frame.Kind != kind)
            throw new StoryException(kind == FrameKind.Tunnel ? "Found '->->' outside a tunnel." : "Found '~ return' outside a function.");

        // Must come before the removal, while state.Frame is still the function's own.
        if (kind == FrameKind.Function)
            state.Output.TrimFunctionEnd(state.Frame);

        frames.RemoveAt(frames.Count - 1);
    }

    /// <summary>
    /// Pops in the reverse of the order pushed: condition, choice-only text, then start text. All
    /// are popped even if the choice turns out closed, since values left behind would upset later
    /// expressions.
    /// </summary>
    private void Offer(ChoicePoint point, Position here)
    {
        var isOpen = !point.Has(ChoiceTraits.Condition) || Pop().IsTrue;
        var tags = new List<string>();
        var ending = point.Has(ChoiceTraits.ChoiceOnlyText) ? PopChoiceText(tags) : "";
        var start = point.Has(ChoiceTraits.StartText) ? PopChoiceText(tags) : "";
        var target = point.Target.FollowToContainer(script.Root, here.Container);
        // A once-only choice counts as used when its target container has been visited.
        if (!isOpen || (point.Has(ChoiceTraits.OnceOnly) && state.VisitsTo(target) > 0))
            return;

        Limits.Check(state.Choices.Count, Limits.Choices, "choices in one turn");
        var text = (start + ending).Trim(' ', '\t');
        // The forked thread preserves the frames as they are now, so that the choice can be taken
        // up from here later.
        state.Choices.Add(new PendingChoice(text, tags, point.Has(ChoiceTraits.Fallback), here, target, state.ForkThread()));
    }

    private string PopChoiceText(List<string> tags)
    {
        var text = Pop<StringValue>("a choice's text").Content;
        // Tags lie beneath their text and come off last first, so each is inserted at the front:
        // "a" and "b" pop as b, a and end up as a, b. Start text is popped second, which puts its
        // tags before those of the ending.
        while (state.Stack is [.., TagValue])
            tags.Insert(0, Pop().Text);

        return text;
    }

    private void Push(int number) => Push(new IntValue(number));

    private void Push(Value value)
    {
        // Joining strings in a loop can double their length each time, so the limit is checked at
        // every push.
        if (value is StringValue text)
            Limits.Check(text.Content.Length, Limits.StringLength, "letters in one string");

        state.Stack.Add(value);
    }

    /// <summary>
    /// Turns an empty stack into a story error rather than an index error; Pop relies on this check
    /// before it removes anything.
    /// </summary>
    private Value Peek() => state.Stack is [.., var top] ? top : throw new StoryException("An expression lacks a value.");

    private Value Pop()
    {
        var top = Peek();
        state.Stack.RemoveAt(state.Stack.Count - 1);
        return top;
    }

    /// <summary>
    /// The value is already off the stack when its type is found to be wrong.
    /// </summary>
    private T Pop<T>(string expected)
        where T : Value
    {
        var value = Pop();
        return value as T ?? throw new StoryException($"Expected {expected}, but found {value.Description}.");
    }

    private int PopInt() => Pop<IntValue>("a whole number").Number;
}
