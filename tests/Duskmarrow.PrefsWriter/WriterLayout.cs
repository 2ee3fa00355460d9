using Duskmarrow.Engine.Platform;

/// <summary>One generation of the writer: every value can be traced back to the generation that wrote it.</summary>
internal static class WriterLayout
{
    public const string GenerationKey = "generation";
    public const int Values = 40;

    public static string Text(int generation, int index) =>
        $"{generation}:{index}:" + new string((char)('a' + index % 26), 60 + (generation + index) % 50);

    public static void Fill(IPreferenceStore store, int generation)
    {
        store.SetInt(GenerationKey, generation);
        for (int i = 0; i < Values; i++)
        {
            store.SetString("text" + i, Text(generation, i));
            store.SetInt("number" + i, generation * 31 + i);
        }
    }
}
