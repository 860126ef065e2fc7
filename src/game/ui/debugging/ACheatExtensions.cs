using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Quenmoor.Debugging;

/// <summary>The base of the debug panel's option containers. Whoever owns one hands it to <see cref="DebugPanel"/>.</summary>
public abstract class ACheatExtensions : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Makes the panel read the option again.</summary>
    protected void OnPropertyChanged([CallerMemberName] string? propertyName = null) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    protected bool SetField<T>(ref T field, T value, [CallerMemberName] string? propertyName = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        OnPropertyChanged(propertyName);
        return true;
    }
}
