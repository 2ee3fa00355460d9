using Duskmarrow;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

// Prepares a data folder for looking at the street's fights, fever and traders in the real window: a game
// past its tutorial with the money and goods every trade asks for, saved as the game saves. The desktop
// program then opens the folder and an input script walks to the place (see README.md beside this file).
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Duskmarrow.Scenes DATA_DIR   (a new or empty folder; the game's save is written there)");
    return 2;
}
var dir = Directory.CreateDirectory(args[0]);
var path = Path.Combine(dir.FullName, "prefs.dat");
if (File.Exists(path))
{
    Console.Error.WriteLine($"{path} exists; give a new folder so no one's save is replaced");
    return 2;
}
var log = new MemoryLog();
var prefs = new FilePreferenceStore(path, log);
// A store that has shown the drink button and has no tutorial keys is taken as past the tutorial.
prefs.SetInt(world_stats.ShowDrinkKey, 1);
prefs.Save();

var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
game.Seconds(3);
var w = game.world;
w.ui_clear();
w.gold = Stock.Gold;
w.dia = Stock.Diamonds;
w.drug = Stock.Drugs;
w.check_moneyData();
var goods = game.registry._inven_stats;
// The fever stew for the trader's fever trade, and the bread the food boy buys.
int[] pocket = [store_stats.FeverFood, store_stats.SoldFood, store_stats.SoldFood];
for (int i = 0; i < pocket.Length && i < goods.pocket_arr.Count; i++) { goods.pocket_arr[i].stats = 1; goods.pocket_arr[i].item = pocket[i]; }
w.Save_poketdata();
foreach (var material in new[] { store_stats.DiamondChip, store_stats.DrugCell, store_stats.Plane })
    w.AddMaterial(material, 1, false, 0);
w.Save_invendata();
game.Frames(2);
game.Quit();
Console.WriteLine($"prepared {path}");
return 0;

internal static class Stock
{
    public const long Gold = 700_000;
    public const int Diamonds = 20;
    public const int Drugs = 600;
}
