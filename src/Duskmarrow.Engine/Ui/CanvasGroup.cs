namespace Duskmarrow.Engine;

/// <summary>Fades and locks a whole branch of the UI: alpha multiplies every graphic below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    /// <summary>False makes every button below it refuse clicks.</summary>
    public bool interactable = true;
    /// <summary>False lets presses pass through the branch to whatever is under it.</summary>
    public bool blocksRaycasts = true;

    /// <summary>The product of every active group's alpha from <paramref name="t"/> up.</summary>
    public static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled) a *= Math.Clamp(g.alpha, 0, 1);
        return a;
    }

    public static bool InteractableAt(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled && !g.interactable) return false;
        return true;
    }

    public static bool BlocksRaycastsAt(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled && !g.blocksRaycasts) return false;
        return true;
    }
}

/// <summary>Clips everything below it to its own rectangle (scroll views); presses outside it miss its children.</summary>
public sealed class RectMask2D : Behaviour
{
}
