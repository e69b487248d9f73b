namespace BridalStudio.Game; internal static class GameAssembly { }
