/*
 * Wraps the outcome of a server call so that callers branch on IsOk or pass a handler for each
 * case. The API clients pass the envelope's response through Convert to get one that holds the
 * payload. Match is the core on which most of the other helpers are built.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Brindlecove.Tellmoor.Server;

/// <summary>The outcome of a call to the game server. A failure may come without an <see cref="Error"/>, as after an empty reply.</summary>
public sealed record Response<T>
    where T : class
{
    /// <summary>
    /// Private, so Ok and Fail are the ways in, and data and error are never both set.
    /// </summary>
    private Response(T? data, Error? error) => (Data, Error) = (data, error);

    public T? Data { get; }

    public Error? Error { get; }

    [MemberNotNullWhen(true, nameof(Data))]
    public bool IsOk => Data is not null && Error is null;

    /// <summary>
    /// Null data gives a response that is not ok and has a null Error.
    /// </summary>
    public static Response<T> Ok(T? data) => new(data, null);

    public static Response<T> Fail(Error? error) => new(null, error);

    /// <summary>
    /// The converter runs only on success; if it returns null, the result is a failure without an
    /// error.
    /// </summary>
    public Response<TResult> Convert<TResult>(Func<T, TResult?> converter)
        where TResult : class => IsOk ? Response<TResult>.Ok(converter(Data)) : Response<TResult>.Fail(Error);

    public void Match(Action<T> onOk, Action<Error?> onFail)
    {
        if (IsOk)
            onOk(Data);
        else
            onFail(Error);
    }

    public TResult Match<TResult>(Func<T, TResult> onOk, Func<Error?, TResult> onFail) => IsOk ? onOk(Data) : onFail(Error);

    /// <summary>
    /// Returns the chosen handler's own task, so its exceptions surface when the caller awaits.
    /// </summary>
    public Task<TResult> MatchAsync<TResult>(Func<T, Task<TResult>> onOk, Func<Error?, Task<TResult>> onFail) => Match(onOk, onFail);

    public void OnOk(Action<T> action) => Match(action, _ => { });

    public Task OnOkAsync(Func<T, Task> action) => Match(action, _ => Task.CompletedTask);

    public void OnFail(Action<Error?> action) => Match(_ => { }, action);

    public Task OnFailAsync(Func<Error?, Task> action) => Match(_ => Task.CompletedTask, action);

    public T Get(T fallback) => IsOk ? Data : fallback;

    public TResult Get<TResult>(Func<T, TResult> select, TResult fallback) => IsOk ? select(Data) : fallback;

    /// <summary>
    /// The fallback is wrapped in a completed task, so both cases can be awaited.
    /// </summary>
    public Task<TResult> GetAsync<TResult>(Func<T, Task<TResult>> select, TResult fallback) => Get(select, Task.FromResult(fallback));

    public T GetFromFail(Func<Error?, T> recover) => IsOk ? Data : recover(Error);

    public Task<T> GetFromFailAsync(Func<Error?, Task<T>> recover) => Match(Task.FromResult, recover);

    /// <summary>
    /// Replaces the record's generated printing, so ToString shows neither the payload nor the
    /// error.
    /// </summary>
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"{nameof(IsOk)} = {IsOk}");
        return true;
    }
}
