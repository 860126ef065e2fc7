namespace Korvel.Core;

/// <summary>The save game as the publisher's packages see it.</summary>
public interface ISaveGameProvider
{
    void Save();

    T GetSaveData<T>();
}

/// <summary>Serves the save game once it has been loaded.</summary>
public sealed class SaveGameProvider : BaseProvider<SaveGameProvider, ISaveGameProvider>;
