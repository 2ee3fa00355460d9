namespace Duskmarrow;

/// <summary>The price of one vaccine kind.</summary>
public class vaccine
{
    public int drug;
    public int gold;
}
