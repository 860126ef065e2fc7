/*
 * Picks a random name from the list that belongs to the device's language. The language code is
 * turned into a key of kittyNames, and English serves for a code that has no list of its own.
 */
namespace Quenmoor.FeedTheKitty;

/// <summary>Suggests a name for the kitten in the device's language.</summary>
public static class KittyNameGenerator
{
    /// <summary>
    /// Each key must be spelt exactly as the switch below returns it, or the lookup throws. A new
    /// language therefore needs both an entry here and an arm there, and its list must not be
    /// empty, since one name is always taken from it.
    /// </summary>
    private static readonly Dictionary<string, string[]> kittyNames = new()
    {
        ["English"] =
        [
            "Snowball", "Happy", "Sunshine", "Pumpkin", "Smudge", "Boo", "Bubbles", "Fudge", "Fluffy", "Fuzzy", "Patches", "Tabby",
            "Socks", "Marbles", "Lucky", "Inky", "Spot", "Brownie", "Oreo", "Fliss", "Snickers", "Marshmallow", "Cupcake", "Pudding",
            "Peanut", "Jellybean", "Mushy", "Waffles", "Muffin", "Poppy", "Cuddlebug", "Twinkle", "Nibbles", "Biscuit", "Doodle",
            "Sweetie", "Pipsqueak",
        ],
        ["Spanish"] = ["Pelusa", "Gato", "Chispa", "Luna", "Tigre", "Michi", "Canela", "Nube", "Sombra", "Botas"],
        ["German"] = ["Flauschi", "Findus", "Luna", "Tiger", "Mausi", "Schatten", "Felix", "Blitz", "Wuschel", "Schmusi", "Strolch"],
        ["Portuguese"] = ["Peludo", "Mingau", "Tigrinho", "Pingo", "Lua", "Pretinho", "Sombra", "Bichano", "Chico", "Fubá", "Turco"],
        ["Turkish"] = ["Minnoş", "Pamuk", "Kar", "Gölge", "Tekir", "Fıstık", "Tospik", "Aslan", "Boncuk", "Susam"],
        ["French"] = ["Minou", "Chouchou", "Noisette", "Loulou", "Grisou", "Félix", "Ombre", "Bijou", "Moustache", "Trésor"],
        ["Russian"] = ["Мурзик", "Пушок", "Снежок", "Тигра", "Вася", "Злата", "Тень", "Кузя", "Барсик", "Рыжик"],
    };

    public static string GetKittyNameByDeviceLanguage()
    {
        // The code is compared as a whole: "pt" leads to the Portuguese list, while "ja" falls
        // through to the English one.
        string[] names = kittyNames[Application.Language switch
        {
            "de" => "German",
            "pt" => "Portuguese",
            "es" => "Spanish",
            "fr" => "French",
            "ru" => "Russian",
            "tr" => "Turkish",
            _ => "English",
        }];
        return names[Rng.Range(0, names.Length)];
    }
}
