namespace Quenmoor.RemoteConfig;

/// <summary>A remote key whose document has an entry for each test group, all three alike in the built-in one.</summary>
public abstract class ATestGroupParameter<TDocument, TEntry> : AStoredJsonParameter<TDocument>
    where TDocument : ATestGroupConfigData<TEntry>, new()
    where TEntry : class
{
    public override TDocument GetDefaultValue()
    {
        var document = new TDocument();
        document.FillWithBuiltInEntries();
        return document;
    }
}
