using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Testing;

/// <summary>The prices and rewards that game data must name, since the game counts them into its coins itself.</summary>
public static class Prices
{
    public static readonly string[] Required =
    [
        "additionalGameCoin", "allowAnsweringMultipleTimeCoins", "changeCategoriesCoins", "creatingGroupCoins", "donatingCoinAmount",
        "extraTimeCoins", "inviteCoinsReward", "renameCoins", "twoWrongChoicesHintCoins",
    ];

    /// <summary>The game data with each required price that it does not name, at zero, and the balance too if it has none.</summary>
    public static string In(string gameData)
    {
        var data = JObject.Parse(gameData);
        if (data["accountDetails"] is JObject account && account["coins"] is null)
        {
            account["coins"] = 0;
        }

        var settings = data["settings"] as JObject ?? [];
        foreach (var price in Required.Where(price => settings[price] is null))
        {
            settings[price] = 0;
        }

        data["settings"] = settings;
        return data.ToString(Formatting.None);
    }
}
