using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>Remembers which necklace is showing, so a cancelled try-on can put it back.</summary>
public sealed class NeclaceIndex : MonoBehaviour
{
    protected override void OnEnable() => GameManagerM.Instance.NeclaceNo = PictureNumber.Of(GetComponent<Image>()?.sprite);
}

/// <summary>Remembers which hair is showing.</summary>
public sealed class Hair_Index : MonoBehaviour
{
    protected override void OnEnable() => GameManagerM.Instance.HairNo = PictureNumber.Of(GetComponent<Image>()?.sprite);
}

/// <summary>Remembers which mehndi plate is showing.</summary>
public sealed class Obj_Index : MonoBehaviour
{
    protected override void OnEnable() => GameManagerM.Instance.MehndiPlateNo = PictureNumber.Of(GetComponent<Image>()?.sprite);
}

/// <summary>A short-lived hint that removes itself.</summary>
public sealed class hidekey1 : MonoBehaviour
{
    protected override void OnEnable() => Destroy(gameObject, 1.2f);
}

/// <summary>Hides its object when an animation says so.</summary>
public sealed class ObjDeactive : MonoBehaviour
{
    public void FalseObj() => gameObject.SetActive(false);
}
