/*
 * Plays seven days, or the number given, with a fixed seed of 1.
 */
using Duskmarrow.BalanceBot;

int days = 7;
if (args.Length > 0 && (!int.TryParse(args[0], out days) || days < 1))
{
    Console.Error.WriteLine("usage: Duskmarrow.BalanceBot [days]   (days: a whole number, 1 or more; default 7)");
    return 2;
}
return new Player(seed: 1).Play(days);
