namespace Korvel.Tracking;

/// <summary>Writes an event as one line of a recording, and reads it back.</summary>
public interface ITrackingEventSerializer
{
    int Version { get; }

    string Serialize(object evt);

    object Deserialize(string serializedEvent, Type type);
}

/// <summary>A serializer for one kind of event; the untyped calls refuse every other kind.</summary>
public interface ITrackingEventSerializer<T> : ITrackingEventSerializer where T : notnull
{
    string Serialize(T evt);

    T Deserialize(string serializedEvent);

    string ITrackingEventSerializer.Serialize(object evt) =>
        evt is T typed ? Serialize(typed) : throw new ArgumentException("Invalid event type for serialization");

    object ITrackingEventSerializer.Deserialize(string serializedEvent, Type type) =>
        type == typeof(T) ? Deserialize(serializedEvent) : throw new ArgumentException("Invalid event type for deserialization");
}
