using Korvel.Core;
using Korvel.RemoteConfig;

namespace Korvel.RemoteDefinitions;

/// <summary>Gives each remote definition its document: from Firebase if that is ready, else the stored copy until each fetch.</summary>
[ModuleDependency(typeof(DatabaseModule), typeof(DefinitionModule))]
public sealed class RemoteDefinitionModule : AModule
{
    public override bool IsSetupValid => true;

    protected override ILogOwner LOG => RemoteDefinitionLogger.LOG;

    protected override Task<bool> ActivateModule()
    {
        if (RemoteDefinitionBridge.Instance.GetIsKorvelFirebaseManagerInitialized())
        {
            // Later fetches are left for the next start, which also keeps them from wiping the patches of experiences.
            ApplyFromFirebase();
        }
        else
        {
            ApplyFromStoredSettings();
            RemoteDefinitionBridge.OnRemoteConfigsFetched += ApplyFromFirebase;
        }

        // Once the records are read: the check reads the same kinds of record on its own thread, and begun before, it raced the
        // game's thread to compile their code, which a recorded run left out of the warm-up's list where the check came first.
        ShippedRemoteDocuments.CheckAside();
        return Task.FromResult(true);
    }

    private void ApplyFromFirebase() => Apply("fetched", RemoteDefinitionBridge.Instance.GetRemoteStringValue);

    private void ApplyFromStoredSettings() => Apply("saved", key => StoredSettings.GetString(key));

    private void Apply(string source, Func<string, string> textOf)
    {
        foreach ((IRemoteDefinition definition, string name) in RemoteDefinitionUtility.DefinitionsOf<IRemoteDefinition>())
        {
            string key = definition.RemoteConfigKey;
            string text = string.IsNullOrEmpty(key) ? "" : textOf(key);
            if (RemoteDefinitionUtility.TryRead(key, text, definition.RemoteDataType, null, out AConfigData? record))
            {
                definition.OverrideData(record);
                RemoteDefinitionUtility.KeepRemoteData(record, key);
                LOG.Debug("Overriding {0} with {1} remote data:\n{2}", name, source, StoredSettings.GetString(key));
            }
        }

        StoredSettings.Flush();
    }
}
