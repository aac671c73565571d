namespace Qmr.Client;

public sealed partial class PlayerCamControl
{
    private readonly List<Camera> cameras = [];

    private float _ShakeTimer;
    private int _ShakeNum;
    private Vector3 _ShakePos;
    private float _ShakeFrequency = 60;
    private float _ShakeDecrease;

    private float _FOVTime;
    private float _FOVValue;
    private float _FOVFadeInTime;
    private float _FOVFadeOutTime;
    private float _FOVCurTime;
    private float _OldFOV;

    /// <summary>Shakes for <paramref name="num"/> periods, <paramref name="frequency"/> of them a second.</summary>
    /// <param name="pos">The amplitude on each axis.</param>
    /// <param name="decrease">The share of the amplitude that is lost in each period.</param>
    public void SetShake(int num, Vector3 pos, float frequency, float decrease) =>
        (_ShakeTimer, _ShakeNum, _ShakePos, _ShakeFrequency, _ShakeDecrease) = (0, num, pos, frequency, decrease);

    /// <summary>Blends to a field of view, holds it for <paramref name="time"/> seconds and blends back.</summary>
    public void SetFOV(float time, float value, float fadeInTime, float fadeOutTime)
    {
        if (time <= 0)
            return;

        // A change that is still running, even one that has just begun again, keeps the view to return to.
        if (_FOVTime <= 0)
            _OldFOV = GetMainCamera().FieldOfView;
        (_FOVTime, _FOVValue, _FOVCurTime) = (time, value, 0);
        (_FOVFadeInTime, _FOVFadeOutTime) = (MathF.Max(fadeInTime, 0), MathF.Max(fadeOutTime, 0));
    }

    /// <summary>Advances the change of the field of view, if one is running, by some seconds.</summary>
    public void ProcessFOV(float time)
    {
        if (_FOVTime <= 0)
            return;

        _FOVCurTime += time;
        var heldUntil = _FOVFadeInTime + _FOVTime;
        var isOver = _FOVCurTime >= heldUntil + _FOVFadeOutTime;
        var fieldOfView = isOver ? _OldFOV
            : _FOVCurTime < _FOVFadeInTime ? Scalar.Lerp(_OldFOV, _FOVValue, _FOVCurTime / _FOVFadeInTime)
            : _FOVCurTime < heldUntil ? _FOVValue
            : Scalar.Lerp(_FOVValue, _OldFOV, (_FOVCurTime - heldUntil) / _FOVFadeOutTime);
        if (isOver)
            _FOVTime = _FOVValue = _FOVFadeInTime = _FOVFadeOutTime = _FOVCurTime = 0;

        cameras.Clear();
        foreach (var camera in GetMainCamera().SceneObject.GetAllInChildren(into: cameras))
            camera.FieldOfView = fieldOfView;
    }

    private Vector3 ProcessShake(float fTime)
    {
        _ShakeTimer += fTime;
        var periods = _ShakeTimer * _ShakeFrequency;
        if (periods >= _ShakeNum)
            _ShakeNum = 0;
        return _ShakePos * float.SinPi(2 * periods) * MathF.Max(0, 1 - periods * _ShakeDecrease);
    }
}
