using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Plumfall.Services;

namespace Quenmoor.Persistence;

/// <summary>The save record as JSON: public fields in their order, and a missing or null key keeps its default.</summary>
internal static class SaveJsonFormat
{
    private static readonly JsonSerializerSettings Writing = new() { ContractResolver = new FieldsOnly() };

    private static readonly JsonSerializerSettings Reading = new()
    {
        ContractResolver = Writing.ContractResolver,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(SaveFileData? data, Formatting formatting = Formatting.None) =>
        JsonConvert.SerializeObject(data, formatting, Writing);

    public static SaveFileData? Read(string json) => JsonConvert.DeserializeObject<SaveFileData>(json, Reading);

    /// <summary>A blank entry takes the place of each null, since some lists are read by position.</summary>
    private static void FillGaps(IList list, Type entryType)
    {
        for (int index = list.IndexOf(null); index >= 0; index = list.IndexOf(null))
        {
            DebugLog.Error($"The save has a null in a list of {entryType.Name}; a blank entry is used.");
            list[index] = entryType == typeof(string) ? "" : JsonConvert.DeserializeObject("{}", entryType, Reading);
        }
    }

    private sealed class FieldsOnly : ReflectedContracts
    {
        protected override JsonArrayContract CreateArrayContract(Type objectType)
        {
            JsonArrayContract contract = base.CreateArrayContract(objectType);
            contract.OnDeserializedCallbacks.Add((list, _) => FillGaps((IList)list, contract.CollectionItemType!));
            return contract;
        }

        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken)];

        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new FieldValue((FieldInfo)member);
    }

    // Plain reflection: compiling an accessor for each field would hold up the first load and the first save.
    private sealed class FieldValue(FieldInfo field) : IValueProvider
    {
        public object? GetValue(object target) => field.GetValue(target) ?? (field.FieldType == typeof(string) ? "" : null);

        public void SetValue(object target, object? value) => field.SetValue(target, value);
    }
}
