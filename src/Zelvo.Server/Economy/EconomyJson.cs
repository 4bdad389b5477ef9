using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Server.Economy;

/// <summary>
/// The economy file's reader, generated at build time: the server reads the file at every start, and the reflection
/// reader spends longer building itself than reading the file.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(EconomyRules))]
internal sealed partial class EconomyJson : JsonSerializerContext;
