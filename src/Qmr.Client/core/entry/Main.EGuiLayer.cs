/*
 * Numbers the form layers and names them for display. Main uses a number as index into its array
 * of Layer_Max layers and derives the layer's depth from it, so the numbers must run from 0
 * without gaps, with Layer_ARView last.
 */
namespace Qmr.Client;

public sealed partial class Main
{
    /// <summary>The layers of forms, from the topmost down.</summary>
    public static class EGuiLayer
    {
        public const int Layer_Debug = 0;
        public const int Layer_System = 1;
        public const int Layer_Teach = 2;
        public const int Layer_Popup = 3;
        public const int Layer_Exclusive = 4;
        public const int Layer_DefaultFull = 5;
        public const int Layer_Default = 6;
        public const int Layer_Main = 7;
        public const int Layer_Value = 8;
        public const int Layer_ScreenTouch = 9;
        public const int Layer_ARView = 10;
        public const int Layer_Max = 11;

        private static Dictionary<int, string> s_names = [];

        public static string GetName(int nLayer)
        {
            if (s_names.Count == 0)
                StringKit.CollectConstCodeName(typeof(EGuiLayer), ref s_names);
            // A number without a constant, such as 42, comes back as its digits.
            return s_names.GetValueOrDefault(nLayer) ?? nLayer.ToString();
        }
    }
}
