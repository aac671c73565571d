using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Qmr.Client;

/// <summary>A spell's description. The fields are the keys of its JSON text; acting on them is up to the scripts.</summary>
[Export]
public sealed partial class MagicFxData
{
    internal const int PhaseCount = (int)eAction.Total;

    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameAxesInLowerCase } },
    };

    public string id = "";

    /// <summary>For each phase an action number, or -1 for none.</summary>
    public int[] doAction = [-1, -1, -1];

    /// <summary>The phases, in the order of <see cref="eAction"/>.</summary>
    public FxDatas[] fx = [new(), new(), new()];
    public float[] editorDelay = new float[PhaseCount];
    public bool NotRepeating;
    public float hitDelay;
    public float segmentDelay;

    /// <summary>
    /// Builds on the thread pool what reading a description needs the first time (the readers of this type, its phases and their
    /// entries), which would otherwise cost the frame that reads the first spell some 20 ms.
    /// </summary>
    internal static void PrepareInBackground() => Task.Run(() =>
    {
        var full = new MagicFxData { fx = [new() { data = [new()] }, new(), new()] };
        JsonSerializer.Deserialize<MagicFxData>(JsonSerializer.Serialize(full, Format), Format);
    });

    /// <exception cref="JsonException">The text is no spell description.</exception>
    internal static MagicFxData Parse(string text)
    {
        var spell = JsonSerializer.Deserialize<MagicFxData>(text, Format) ?? throw new JsonException("The text is null.");
        if (spell is not { fx.Length: PhaseCount, doAction.Length: PhaseCount, editorDelay.Length: PhaseCount })
            throw new JsonException($"fx, doAction and editorDelay need {PhaseCount} entries each, one for each phase.");
        if (spell.fx.Any(phase => phase == null || phase.data.Contains(null!)))
            throw new JsonException("A phase or an entry of fx is null.");
        return spell;
    }

    private static void NameAxesInLowerCase(JsonTypeInfo type)
    {
        if (type.Type != typeof(Vector3))
            return;
        foreach (var axis in type.Properties)
            axis.Name = axis.Name.ToLowerInvariant();
    }

    /// <summary>One phase of a spell.</summary>
    [Export]
    public sealed class FxDatas
    {
        public List<FxData> data = [];
        public float timeTotal;

        /// <summary>Sets the phase's length to the end of its last entry. An entry in speed mode counts only with its delay.</summary>
        public void ResetTimeTotal() => timeTotal = data
            .Select(entry => entry.timeDelay + (entry.timeMode == (int)eTimeModeDesc.時間 ? entry.timeTotal : 0))
            .DefaultIfEmpty()
            .Max();
    }

    /// <summary>One entry of a phase: an effect, its sounds, where and when it plays and what it does to the camera.</summary>
    [Export]
    public sealed class FxData
    {
        public string fxName = "";
        public string soundName = "";
        public string soundName2 = "";

        /// <summary>A value of <see cref="eModeDesc"/>.</summary>
        public int mode;

        /// <summary>A value of <see cref="ePartDesc"/>, as is <see cref="part2"/>.</summary>
        public int part;
        public Vector3 offset;
        public int part2;
        public Vector3 offset2;

        /// <summary>A value of <see cref="eFaceModeDesc"/>.</summary>
        public int faceMode;
        public float rotationY;
        public float timeDelay;
        public float speedDelay;

        /// <summary>A value of <see cref="eTimeModeDesc"/>.</summary>
        public int timeMode;
        public float timeTotal;
        public int doAction = -1;
        public float doActionTime;

        public bool enableCameraShake;
        public int cameraShakeNum;
        public Vector3 cameraShakePos;
        public float cameraShakeFrequency = 60;
        public float cameraShakeDecrease;
        public bool cameraShakeEveryOne;
        public float cameraShakeDistanceX;

        public bool enableCameraFOV;
        public float cameraFOVTime;
        public float cameraFOVValue;
        public float cameraFOVFadeInTime;
        public float cameraFOVFadeOutTime;
    }
}
