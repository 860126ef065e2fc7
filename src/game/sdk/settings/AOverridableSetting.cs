namespace Korvel;

/// <summary>A setting that follows its default, which is asked at every read, until it is overridden.</summary>
public abstract class AOverridableSetting<T>(Func<T> defaultValueGetter)
{
    private readonly Func<T> _defaultValueGetter = defaultValueGetter;
    private T? _settingOverride;
    private bool _hasOverride;

    /// <summary>Raised with the value in force after an override is set or cleared.</summary>
    public event Action<T>? OnOverrideChanged;

    public T GetValue() => _hasOverride ? _settingOverride! : _defaultValueGetter();

    public virtual void OverrideSetting(T setting)
    {
        _settingOverride = setting;
        _hasOverride = true;
        LogOverride(setting);
        OnOverrideChanged?.Invoke(GetValue());
    }

    public void ClearOverride()
    {
        _settingOverride = default;
        _hasOverride = false;
        OnOverrideChanged?.Invoke(GetValue());
    }

    protected abstract void LogOverride(T setting);
}
