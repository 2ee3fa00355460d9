using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Shrinks its element on screens far from the shape the layout was drawn for (tall phones, very wide windows).</summary>
public sealed class iphoneXFilter : MonoBehaviour
{
    public override void Start()
    {
        int height = Screen.height, width = Screen.width;
        DebugLog.Line(height.ToString(System.Globalization.CultureInfo.InvariantCulture));
        DebugLog.Line(width.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (NeedsShrinking(width, height))
        {
            DebugLog.Line("缩放");
            transform.localScale = new Vector3(0.2f, 0.2f, 1);
        }
    }

    public static bool NeedsShrinking(int width, int height) =>
        width > 0 && height > 0 && (height / width > 1 || width / height >= 2);
}
