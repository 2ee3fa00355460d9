using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// What the man drags and carries: one figure per cart (only the one in use shows; its wheels turn while
/// he walks) and the sack on his back, whose size follows the weight.
/// </summary>
public static class CartAndSack
{
    /// <summary>How far behind his feet each cart stands, in world units, by cart id.</summary>
    public static readonly float[] CartOffsets = [0.12f, 0.16f, 0.235f, 0.30f, 0.30f, 0.245f, 0.355f, 0.425f, 0.575f];

    public static readonly float[] SackSizes = [15f, 25f, 35f, 45f];

    /// <summary>The cart he starts with is no cart at all: only the sack on his back shows.</summary>
    public const int NoCart = 0;

    public static void Build(player man, GameObject body, SpriteCatalog sprites, int carts)
    {
        man.cart_object = new List<GameObject>();
        for (int i = 0; i < carts; i++)
        {
            var cart = new GameObject($"cart_{i}");
            cart.transform.SetParent(body.transform);
            float back = i < CartOffsets.Length ? CartOffsets[i] : CartOffsets[^1];
            // The wheels stand where his soles do, one unit above the picture's bottom.
            cart.transform.localPosition = new Vector3(-back, -PlayerBuilder.BodyHeight - 0.01f, 0);
            var r = cart.AddComponent<SpriteRenderer>();
            r.sortingOrder = 9;
            string still = $"cart_{i}", rolling = $"cart_{i}_1";
            if (i != NoCart && sprites.Has(still))
            {
                r.sprite = sprites.Get(still);
                var c = new AnimatorController($"cart_{i}");
                c.AddState("idle", 1f, true, still);
                c.AddState("move", 0.3f, true, sprites.Has(rolling) ? [still, rolling] : [still]);
                c.defaultState = "idle";
                c.AddTransition("idle", "move").WhenGreater("movestats_cart", 0.5f);
                c.AddTransition("move", "idle").WhenLess("movestats_cart", 0.5f);
                cart.AddComponent<Animator>().runtimeAnimatorController = c;
                cart.AddComponent<FrameSprites>().sprites = sprites;
            }
            cart.SetActive(false);
            man.cart_object.Add(cart);
        }

        var sack = new GameObject("trush_object");
        sack.transform.SetParent(body.transform);
        sack.transform.localPosition = new Vector3(0, -PlayerBuilder.BodyHeight - 0.01f, 0);
        var sr = sack.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 11;
        var sc = new AnimatorController("sack");
        sc.AddState("sack_0", 1f, true);
        foreach (float size in SackSizes) sc.AddState($"sack_{size:0}", 1f, true, $"sack_{size:0}");
        sc.defaultState = "sack_0";
        // Any state moves to the one of the current size; equal sizes stay put.
        for (int s = 0; s <= SackSizes.Length; s++)
        {
            float value = s == 0 ? 0 : SackSizes[s - 1];
            var t = sc.AddAnyStateTransition($"sack_{value:0}").WhenEquals("trash_stauts", value);
            t.canTransitionToSelf = false;
        }
        sack.AddComponent<Animator>().runtimeAnimatorController = sc;
        // Nothing is drawn while he carries too little for a sack.
        var view = sack.AddComponent<FrameSprites>();
        view.sprites = sprites;
        view.hideWithoutFrame = true;
        man.trush_object = sack;
    }
}
