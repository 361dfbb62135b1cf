using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Owns the camp's camera: keeps the view inside the 64 by 64 map at every size, moves it, glides it to a
/// point and can be locked while a building's buttons are open, when it ignores every move and zoom. The
/// sound listener rides along as a child whose depth follows the camera's height on the map.
/// </summary>
public class CameraControl : Component
{
    public static CameraControl? instance;

    public Camera? camera;
    public Transform? audioListener;
    public float gridMin = 0f;
    public float gridMax = World.gridSize;
    public float camMinX, camMinY, camMaxX, camMaxY;
    public float screenRatio;
    public float cameraZ = -10f;
    public bool cameraLock;
    public Routine? lerpRoutine;

    /// <summary>A glide ends on its target after this long.</summary>
    const float lerpSeconds = 1f;

    /// <summary>Each frame of a glide covers this share of the way left.</summary>
    const float lerpFactor = 0.1f;

    protected override void Awake()
    {
        instance = this;
        camera = GetComponent<Camera>();
        screenRatio = camera?.Aspect ?? 1f;
        cameraZ = Transform.Position.Z;
        var listener = new GameObject("AudioListener", Transform);
        audioListener = listener.Transform;
        Audio.Listener = audioListener;
        if (camera != null) SetOrthographicSize(camera.OrthographicSize);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (Audio.Listener == audioListener) Audio.Listener = null;
    }

    protected override void LateUpdate()
    {
        // a desktop window can be reshaped: the allowed range follows the new width
        if (camera == null || MathF.Abs(camera.Aspect - screenRatio) < 1e-4f) return;
        screenRatio = camera.Aspect;
        UpdateRange(camera.OrthographicSize);
        Transform.Position = ClampPosition(Transform.Position);
        PlaceListener();
    }

    public void Lock() => cameraLock = true;

    public void UnLock() => cameraLock = false;

    /// <summary>Moves the view by a world vector (a drag), ending any glide.</summary>
    public void Translate(Vector3 amount)
    {
        if (cameraLock) return;
        StopLerp();
        Transform.Position = ClampPosition(Transform.Position + amount);
        PlaceListener();
    }

    public void SetPosition(Vector3 position)
    {
        if (cameraLock) return;
        Transform.Position = ClampPosition(position);
        PlaceListener();
    }

    /// <summary>Glides to a point: a tenth of the way left each frame, landing on it after a second.</summary>
    public void Lerp(Vector3 position)
    {
        if (cameraLock) return;
        var target = ClampPosition(position);
        StopLerp();
        lerpRoutine = StartRoutine(LerpRoutine(target));
    }

    /// <summary>Zooms to an orthographic size; the allowed range shrinks or grows so the view stays on the map.</summary>
    public void SetOrthographicSize(float oSize)
    {
        if (cameraLock || camera == null) return;
        camera.OrthographicSize = oSize;
        UpdateRange(oSize);
        Transform.Position = ClampPosition(Transform.Position);
        PlaceListener();
    }

    /// <summary>The nearest point the camera's centre may take, at the camera's depth.</summary>
    public Vector3 ClampPosition(Vector3 position) =>
        new(Math.Clamp(position.X, camMinX, camMaxX), Math.Clamp(position.Y, camMinY, camMaxY), cameraZ);

    /// <summary>The listener's depth equals the camera's height, the depth rule of everything on the map.</summary>
    public void PlaceListener()
    {
        if (audioListener == null) return;
        audioListener.LocalPosition = new Vector3(0f, 0f, Transform.Position.Y - cameraZ);
    }

    public bool IsLerping => lerpRoutine is { IsRunning: true };

    void StopLerp()
    {
        if (lerpRoutine == null) return;
        StopRoutine(lerpRoutine);
        lerpRoutine = null;
    }

    void UpdateRange(float size)
    {
        camMaxX = gridMax - screenRatio * size;
        camMaxY = gridMax - size;
        camMinX = gridMin + screenRatio * size;
        camMinY = gridMin + size;
        // a view wider (or taller) than the map cannot stay inside it: it stays centred on the map instead
        if (camMinX > camMaxX) camMinX = camMaxX = (gridMin + gridMax) / 2f;
        if (camMinY > camMaxY) camMinY = camMaxY = (gridMin + gridMax) / 2f;
    }

    IEnumerator LerpRoutine(Vector3 target)
    {
        float timer = 0f;
        while (true)
        {
            timer += Time.DeltaTime;
            if (timer > lerpSeconds)
            {
                Transform.Position = target;
                PlaceListener();
                lerpRoutine = null;
                yield break;
            }
            Transform.Position = Vector3.Lerp(Transform.Position, target, lerpFactor);
            PlaceListener();
            yield return null;
        }
    }
}
