namespace Korvel.Core;

/// <summary>The selected level as the publisher's packages see it.</summary>
public interface ILevelIndexProvider
{
    int SelectedLevelIndex { get; }

    int GetSelectedLevelIndexPlusOne();
}

/// <summary>Serves the selected level: the first one, until a level controller registers.</summary>
public sealed class LevelIndexProvider : BaseProvider<LevelIndexProvider, ILevelIndexProvider>
{
    private static readonly FirstLevel Default = new();

    public new ILevelIndexProvider ProvidedValue => base.ProvidedValue!;

    protected override ILevelIndexProvider GetDefaultData() => Default;

    private sealed class FirstLevel : ILevelIndexProvider
    {
        public int SelectedLevelIndex => 0;

        public int GetSelectedLevelIndexPlusOne() => 1;
    }
}
