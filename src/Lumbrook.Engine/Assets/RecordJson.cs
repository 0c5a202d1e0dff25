/*
 * Deserializes a record from JSON, turning GUID strings into asset references or into other
 * records fetched from the store. Deserialize asks OptionsFor for serializer options made for the
 * root type, and the two converter factories in them build a typed converter for each reference
 * type met. The root type matters because the same record type is read as an object at the top but
 * as a reference inside another record. The options are cached per root, and all converters share
 * the one AssetStore.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumbrook.Engine.Assets;

/// <summary>
/// Reads record assets: JSON objects whose property names are the record's public field names.
/// Asset references are GUID strings; a field whose type is another record type is a GUID string too,
/// resolved to that record (loaded through the store and held as long as the referring record).
/// Enumerations are written by name.
/// </summary>
internal sealed class RecordJson
{
    private readonly AssetStore _store;
    /// <summary>
    /// One set of options per root, because the record factory inside is bound to that root.
    /// Reusing them also keeps the type metadata that the serializer caches in its options.
    /// </summary>
    private readonly ConcurrentDictionary<Type, JsonSerializerOptions> _optionsByRoot = new();

    public RecordJson(AssetStore store) => _store = store;

    public object? Deserialize(byte[] bytes, Type type) => JsonSerializer.Deserialize(bytes, type, OptionsFor(type));

    /// <summary>Options for reading a record of type <paramref name="root"/>: every other record type is read as a reference.</summary>
    public JsonSerializerOptions OptionsFor(Type root) => _optionsByRoot.GetOrAdd(root, r =>
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            AllowOutOfOrderMetadataProperties = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        // The serializer uses the first converter in this list whose CanConvert accepts a type, so
        // the order counts if two overlap.
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new AssetReferenceConverterFactory(_store));
        // Receives the root so that it can decline it; otherwise the top-level object would itself
        // be handled as a reference.
        options.Converters.Add(new RecordReferenceConverterFactory(_store, this, r));
        return options;
    });

    private sealed class AssetReferenceConverterFactory(AssetStore store) : JsonConverterFactory
    {
        /// <summary>
        /// Abstract types are left out because the converter creates an instance of the exact type
        /// it is asked for.
        /// </summary>
        public override bool CanConvert(Type typeToConvert) => typeof(AssetReference).IsAssignableFrom(typeToConvert) && !typeToConvert.IsAbstract;

        /// <summary>
        /// The type is known only at run time, so the generic converter is closed over it by
        /// reflection, with the store as its constructor argument.
        /// </summary>
        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(typeToConvert), store)!;
    }

    private sealed class AssetReferenceConverter<TRef>(AssetStore store) : JsonConverter<TRef>
        where TRef : AssetReference
    {
        /// <summary>
        /// Makes the serializer pass nulls to this converter too, so Read and Write both have to
        /// cope with them.
        /// </summary>
        public override bool HandleNull => true;

        public override TRef? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return null;
            }
            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException("an asset reference must be a GUID string or null");
            }
            // The reference type needs a constructor that takes the GUID string. The store is
            // attached afterwards, as that constructor does not receive it.
            var reference = (TRef)Activator.CreateInstance(typeToConvert, reader.GetString() ?? string.Empty)!;
            reference.Store = store;
            return reference;
        }

        public override void Write(Utf8JsonWriter writer, TRef value, JsonSerializerOptions options)
        {
            // A missing reference and one with an empty GUID are both written as null, which Read
            // turns back into a null reference.
            if (string.IsNullOrEmpty(value?.AssetGUID))
            {
                writer.WriteNullValue();
            }
            else
            {
                writer.WriteStringValue(value.AssetGUID);
            }
        }
    }

    private sealed class RecordReferenceConverterFactory(AssetStore store, RecordJson json, Type root) : JsonConverterFactory
    {
        /// <summary>
        /// This refusal of the root is what lets the serializer read the root's own fields.
        /// </summary>
        public override bool CanConvert(Type typeToConvert) => typeToConvert != root && store.IsRecordType(typeToConvert);

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(RecordReferenceConverter<>).MakeGenericType(typeToConvert), store, json)!;
    }

    private sealed class RecordReferenceConverter<TRecord>(AssetStore store, RecordJson json) : JsonConverter<TRecord>
        where TRecord : class
    {
        public override bool HandleNull => true;

        public override TRecord? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    return null;
                case JsonTokenType.String:
                    // The store supplies the record while the referring one is still being read. A
                    // result of another type becomes null through the cast.
                    return store.AcquireDependency(reader.GetString() ?? string.Empty, typeToConvert) as TRecord;
                // The options are those made for the nested type, whose factory declines it.
                // Passing on the current options would lead back to this converter on the same
                // token without end.
                case JsonTokenType.StartObject:
                    // A record written out in place rather than referenced.
                    return (TRecord?)JsonSerializer.Deserialize(ref reader, typeToConvert, json.OptionsFor(typeToConvert));
                default:
                    throw new JsonException($"a {typeToConvert.Name} must be the GUID string of its asset");
            }
        }

        public override void Write(Utf8JsonWriter writer, TRecord value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Records are read from the catalogue, never written.");
    }
}
