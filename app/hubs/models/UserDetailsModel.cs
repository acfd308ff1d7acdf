using Newtonsoft.Json;

namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>The account's figures as the server has them now. A message that lacks one of them is not read at all.</summary>
public sealed class UserDetailsModel
{
    [JsonProperty(Required = Required.Always)]
    public int coins { get; set; }

    [JsonProperty(Required = Required.Always)]
    public int experience { get; set; }

    [JsonProperty(Required = Required.Always)]
    public int level { get; set; }

    [JsonProperty(Required = Required.Always)]
    public int score { get; set; }
}
