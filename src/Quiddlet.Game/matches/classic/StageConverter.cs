using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Infrastructure;

/// <summary>Reads every stage as a <see cref="RoundStage"/>. The game never sends one.</summary>
public sealed class StageConverter : JsonConverter<Stage>
{
    public override Stage Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new RoundStage(JsonElement.ParseValue(ref reader).GetProperty("minigames").GetInt32());

    public override void Write(Utf8JsonWriter writer, Stage value, JsonSerializerOptions options) => throw new NotImplementedException();
}
