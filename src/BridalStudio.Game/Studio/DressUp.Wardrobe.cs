using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    public bool DressTrue;
    public bool Toptrue;
    public bool MexiTrue;
    public bool ShortFrokTrue;
    public bool Wigcheck;
    public bool NeclaceCheck;
    public bool BracletCheck;
    public bool EaringCheck;
    public bool SkinCheck;
    public bool BlushCheck;
    public bool EyeShadecheck;
    public bool LipsCheck;
    public bool CrownCheck;
    public bool ShoesCheck;
    public bool BagCheck;

    public int DressNo;
    public int SariNo;
    public bool specialdress;
    public int manglNo;
    public int BGcounter;

    public Image? Bg;

    /// <summary>Every slot starts empty when a studio scene starts.</summary>
    private void ResetWardrobe()
    {
        DressTrue = Toptrue = MexiTrue = ShortFrokTrue = Wigcheck = false;
        NeclaceCheck = BracletCheck = EaringCheck = SkinCheck = BlushCheck = false;
        EyeShadecheck = LipsCheck = CrownCheck = ShoesCheck = BagCheck = false;
        DressNo = SariNo = manglNo = BGcounter = 0;
        specialdress = false;
    }
}
