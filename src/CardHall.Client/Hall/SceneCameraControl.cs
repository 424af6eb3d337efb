/*
 * Runs the camera of the hall's room as a small state machine of three flags, at most one of them
 * set. Waking finds the viewpoints and cuts to a random hall one; each such cut schedules the next
 * to the other, so the two alternate until a game is chosen. Choosing a game stops that cycle and
 * starts a tween, and a later call for a hall viewpoint starts it again. Every frame the camera is
 * aimed by whichever flag is set.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.Space;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Hall;

/// <summary>Moves the camera of the hall's room: it cuts between two hall viewpoints, and glides to a chosen game's.</summary>
public sealed class SceneCameraControl : Component
{
    private const float GlideSeconds = 0.5f;

    public Camera _myCamera = null!;
    public SceneObject _HallcameraPoint = null!;
    public SceneObject _HallcameraLookAtPoint = null!;
    public SceneObject _HallcameraMoveEndPoint = null!;
    public SceneObject _HallcameraPoint1 = null!;
    public SceneObject _HallcameraLookAtPoint1 = null!;
    public SceneObject _HallcameraMoveEndPoint1 = null!;
    public bool _isInited;
    public bool _lookHallPoint;
    public bool _lookHallPoint1;
    public bool _lookGamePoint;
    public string _lookGamePointID = "";

    /// <summary>The seconds for which a hall viewpoint is held.</summary>
    public int _changeCameraLookPointTime = 60;

    /// <summary>It is shown anew at every cut to a hall viewpoint.</summary>
    public SceneObject? _cameraEffect;

    /// <summary>
    /// Null if the game's viewpoint has no LookAt child; the glide then runs without turning the
    /// camera.
    /// </summary>
    private SceneObject? _gameLookAtPoint;

    private SceneObject Eye => _myCamera.Owner;

    public void Init()
    {
        _myCamera = Owner.Child<Camera>("SceneCamera");
        (_HallcameraPoint, _HallcameraPoint1) = (Owner.Child("HallCameraPoint"), Owner.Child("HallCameraPoint1"));
        (_HallcameraLookAtPoint, _HallcameraLookAtPoint1) = (_HallcameraPoint.Child("LookAt"), _HallcameraPoint1.Child("LookAt"));
        _HallcameraMoveEndPoint = _HallcameraPoint.Child("MoveEnd");
        _HallcameraMoveEndPoint1 = _HallcameraPoint1.Child("MoveEnd");
    }

    public void InitCamera()
    {
        RangeLookHallPoint();
        _isInited = true;
    }

    public void RangeLookHallPoint() => CutToHall(second: Random.Shared.Next(2) == 1);

    public void LookHallPoint() => CutToHall(second: false);

    public void LookHallPoint1() => CutToHall(second: true);

    /// <summary>Glides to a game's viewpoint and stays there. Without one, the camera returns to a hall viewpoint.</summary>
    public void LookGamePoint(string gameID)
    {
        var viewpoint = Owner.Find($"gameCamera/{gameID}_Point");
        if (viewpoint?.Find("MoveEnd") is not { } end)
        {
            Log.Warning($"The hall has no viewpoint for the game {gameID}.");
            RangeLookHallPoint();
            return;
        }

        // Runs only once the viewpoint is known to exist; the fallback above does its own leaving
        // through the cut.
        LeaveViewpoint();
        // The glide starts from the first hall viewpoint, even if the second was being held.
        Eye.Position = _HallcameraMoveEndPoint.Position;
        Eye.TweenPosition(end.Position, GlideSeconds);
        (_lookGamePoint, _lookGamePointID, _gameLookAtPoint) = (true, gameID, viewpoint.Find("LookAt"));
    }

    protected override void OnWake()
    {
        _isInited = false;
        Init();
        InitCamera();
    }

    protected override void OnFrame()
    {
        if (_isInited)
            Aim();
    }

    private void CutToHall(bool second)
    {
        // Must come before the flags are set and the next cut is scheduled, since it clears both.
        LeaveViewpoint();
        _cameraEffect?.SetActive(false);
        _cameraEffect?.SetActive(true);
        (_lookHallPoint, _lookHallPoint1) = (!second, second);
        Aim();
        // With 60 seconds and a start at the first viewpoint, the second follows at 60 and the
        // first again at 120.
        CallAfter(_changeCameraLookPointTime, second ? LookHallPoint : LookHallPoint1);
    }

    private void LeaveViewpoint()
    {
        // A cut still pending would take the camera away from a chosen game, or run beside the
        // newly scheduled one.
        CancelCalls();
        // A glide that is still under way would pull the camera off the next viewpoint.
        Eye.KillTweens();
        _lookHallPoint = _lookHallPoint1 = _lookGamePoint = false;
    }

    private void Aim()
    {
        // A hall viewpoint fixes position and direction; for a game only the direction is set,
        // because the tween owns the position.
        if (_lookHallPoint)
            Stand(_HallcameraMoveEndPoint, _HallcameraLookAtPoint);
        else if (_lookHallPoint1)
            Stand(_HallcameraMoveEndPoint1, _HallcameraLookAtPoint1);
        else if (_lookGamePoint && _gameLookAtPoint is not null)
            Eye.LookAt(_gameLookAtPoint.Position);
    }

    private void Stand(SceneObject place, SceneObject lookAt)
    {
        Eye.Position = place.Position;
        Eye.LookAt(lookAt.Position);
    }
}
