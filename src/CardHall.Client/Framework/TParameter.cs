namespace CardHall.Client.Framework;

/// <summary>A value that tells its observers when it changes.</summary>
public sealed class TParameter<T>
{
    public VoidDelegate.WithVoid? _observerOfSetDelegate;
    public VoidDelegate.WithParam? _observerOfSetSendValueDelegate;

    private T? m_t;

    public T? value
    {
        get => m_t;
        set
        {
            if (m_t is not null && m_t.Equals(value))
                return;
            m_t = value;
            _observerOfSetDelegate?.Invoke();
            _observerOfSetSendValueDelegate?.Invoke(m_t!);
        }
    }

    /// <summary>Stores a value without telling anyone.</summary>
    public void SetDefaultValue(T? value) => m_t = value;

    public void Clear() => m_t = default;
}
