namespace Lumivor.Engine.Core;

/// <summary>
/// An event that is a value, so that a component can <c>Listen</c> to it and is unsubscribed when it is destroyed.
/// Handlers run in the order in which they were added; one that throws stops the rest and reaches the raiser.
/// </summary>
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    THandler? handlers;

    protected THandler? Handlers => handlers;

    public bool HasHandlers => handlers is not null;

    public void Add(THandler handler) => Swap(handler, Delegate.Combine);

    public void Remove(THandler handler) => Swap(handler, Delegate.Remove);

    void Swap(THandler handler, Func<Delegate?, Delegate?, Delegate?> change)
    {
        THandler? seen;
        do
        {
            seen = handlers;
        } while (
            !ReferenceEquals(Interlocked.CompareExchange(ref handlers, (THandler?)change(seen, handler), seen), seen)
        );
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Handlers?.Invoke();
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Handlers?.Invoke(value);
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Handlers?.Invoke(first, second);
}

public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) => Handlers?.Invoke(first, second, third);
}

public sealed class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 first, T2 second, T3 third, T4 fourth) => Handlers?.Invoke(first, second, third, fourth);
}
