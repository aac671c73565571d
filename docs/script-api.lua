---@meta
-- What a game's scripts can reach, for the Lua language server. Written by `./run.sh script-api`: do not edit.
--
-- An exported class is a global: `Class.Static`, `Class(arguments)`, `object:Method()`, `object.field`. Where a class is asked
-- for, pass that global: `hero:Get(Camera)`. Values that a method hands out through its parameters follow its result.
-- A structure, such as a vector or a colour, is a copy: change it, then assign it back.
-- A field marked static belongs to the class, as `PlayerCamControl.CAM_HEIGHT`; the others belong to each object, as
-- `PlayerCamControl.Instance.CAMZ_DIS`.
-- An integer beyond 2^53 is a boxed 64-bit integer; `string.format("%d", n)` gives its digits.

---False for nil, and for an object that has been destroyed since the script got it. Any other use of such an object is an error.
---@return boolean
function IsAlive(object) end

---An array or a list of the host. It counts from 0. An array has `Length`, and a byte array `ToLuaString`.
---@class HostList<T>: { [integer]: T }
---@field Count integer
---@field Length integer
---@field Add fun(self, item)
---@field Insert fun(self, index: integer, item)
---@field Remove fun(self, item): boolean
---@field RemoveAt fun(self, index: integer)
---@field Clear fun(self)
---@field Contains fun(self, item): boolean
---@field IndexOf fun(self, item): integer
---@field ToTable fun(self): table
---@field ToLuaString fun(self): string

---A map of the host. A missing key reads as nil.
---@class HostMap<K, V>: { [K]: V }
---@field Count integer
---@field ContainsKey fun(self, key): boolean
---@field TryGetValue fun(self, key): boolean, any
---@field Add fun(self, key, value)
---@field Remove fun(self, key): boolean
---@field Clear fun(self)
---@field ToTable fun(self): table

---A listener with an owner gets the owner first.
---@class Beat
---@field Add fun(self, listener: function, owner?: any)
---@field Remove fun(self, listener: function, owner?: any)

---Each frame, with the frame time and the unscaled frame time.
---@type Beat
UpdateBeat = nil

---After each frame.
---@type Beat
LateUpdateBeat = nil

---At each fixed step, with the step's time.
---@type Beat
FixedUpdateBeat = nil

---Work that is spread over frames. A task runs up to its first wait inside `Start`.
---@class Task
---@field Start fun(body: function, ...): { isDone: boolean }
---@field Stop fun(task: table)
---@field Wait fun(seconds: number)
---@field WaitFrames fun(count?: integer)
---@field WaitUntil fun(condition: fun(): any)
Task = {}

-- `require` also gives lpeg, bit, socket.core, cjson, cjson.safe and pb, the protocol buffers wire format:
--   pb.encode_KIND(value) gives a string; pb.decode_KIND(data, position) gives the value and the next position, counted from 1.
--   KIND is varint, uvarint, zigzag, fixed32, sfixed32, fixed64, sfixed64, float, double or bytes.
--   pb.encode_tag(field, wireType); pb.decode_tag(data, position) gives the field, the wire type and the next position.

---@class AStarMgr: Component
---@field Calculate fun(self, fromPos: Vector3, toPos: Vector3, straight: boolean): HostList<PathNodeRealTime>?
---@field ClearAutoFindState fun(self)
---@field Instance AStarMgr? # static, read-only
---@field QMR_CalculateRoute fun(self, fromPos: Vector3, toPos: Vector3, enableAutoFlag: boolean)
---@field SimulateCaculate fun(self, srcX: integer, srcY: integer, dstX: integer, dstY: integer)
---@field SpawnNodes fun(self)
---@field TotalNodes HostList<PathNodeRealTime> # read-only
AStarMgr = {}

---@class Action_Type
---@field Cancel Action_Type # static
---@field Confirm Action_Type # static
---@field None Action_Type # static
---@field OtherAction1 Action_Type # static
---@field OtherAction10 Action_Type # static
---@field OtherAction11 Action_Type # static
---@field OtherAction12 Action_Type # static
---@field OtherAction13 Action_Type # static
---@field OtherAction14 Action_Type # static
---@field OtherAction15 Action_Type # static
---@field OtherAction16 Action_Type # static
---@field OtherAction17 Action_Type # static
---@field OtherAction18 Action_Type # static
---@field OtherAction19 Action_Type # static
---@field OtherAction2 Action_Type # static
---@field OtherAction20 Action_Type # static
---@field OtherAction21 Action_Type # static
---@field OtherAction22 Action_Type # static
---@field OtherAction23 Action_Type # static
---@field OtherAction24 Action_Type # static
---@field OtherAction25 Action_Type # static
---@field OtherAction26 Action_Type # static
---@field OtherAction27 Action_Type # static
---@field OtherAction28 Action_Type # static
---@field OtherAction29 Action_Type # static
---@field OtherAction3 Action_Type # static
---@field OtherAction30 Action_Type # static
---@field OtherAction31 Action_Type # static
---@field OtherAction32 Action_Type # static
---@field OtherAction33 Action_Type # static
---@field OtherAction4 Action_Type # static
---@field OtherAction5 Action_Type # static
---@field OtherAction6 Action_Type # static
---@field OtherAction7 Action_Type # static
---@field OtherAction8 Action_Type # static
---@field OtherAction9 Action_Type # static
---@field ToInt fun(self): integer
Action_Type = {}

---@class Alignment
---@field LowerCenter Alignment # static
---@field LowerLeft Alignment # static
---@field LowerRight Alignment # static
---@field MiddleCenter Alignment # static
---@field MiddleLeft Alignment # static
---@field MiddleRight Alignment # static
---@field ToInt fun(self): integer
---@field UpperCenter Alignment # static
---@field UpperLeft Alignment # static
---@field UpperRight Alignment # static
Alignment = {}

---@class AnimatedSprite: Renderer
---@field Color Color
---@field DefaultState integer
---@field Frame integer # read-only
---@field FrameSize Vector2
---@field IsFlipped boolean
---@field IsHidden boolean
---@field IsPlaying boolean # read-only
---@field Manager SpriteManager?
---@field Pivot Vector2
---@field PixelsPerUnit number
---@field Play fun(self, stateName: string)
---@field Play fun(self, stateIndex: integer)
---@field State SpriteState? # read-only
---@field States HostList<SpriteState>
---@field StaticFrame integer
---@field Stop fun(self)
AnimatedSprite = {}

---@class AnimationOrTween
---@field Direction Direction # static
AnimationOrTween = {}

---@class Animator: Component
---@field Graph AnimatorGraph?
---@field IsInitialised boolean # read-only
---@field NormalizedTime number # read-only
---@field Play fun(self, state: string)
---@field SetTrigger fun(self, name: string)
---@field StateName string? # read-only
---@field Time number
Animator = {}

---@class AnimatorGraph: EngineObject

---@class Application
---@field Clipboard string # static
---@field DataFolder string # static, read-only
---@field HasFocus boolean # static, read-only
---@field IsDevelopmentBuild boolean # static, read-only
---@field IsPaused boolean # static, read-only
---@field IsQuitRequested boolean # static, read-only
---@field OpenWebPage fun(address: string): boolean # static
---@field PersistentFolder string # static, read-only
---@field Quit fun() # static
---@field RunsInBackground boolean # static
---@field TargetFrameRate integer # static
Application = {}

---@class Asset: EngineObject

---@class AssetStore
---@field Contains fun(self, name: string): boolean
---@field Load fun(self, name: string, type: table): Asset?
---@field Name string # read-only
---@field UnloadUnused fun() # static
AssetStore = {}

---@class Axis
---@field Horizontal Axis # static
---@field ToInt fun(self): integer
---@field Vertical Axis # static
Axis = {}

---@class BaseEntityLua: Component
---@field UID integer
BaseEntityLua = {}

---@class BaseImage: Graphic
---@field CalculateLayoutInputHorizontal fun(self)
---@field CalculateLayoutInputVertical fun(self)
---@field GetModifiedMaterial fun(self, material: Material): Material
---@field GrayScaleAmount number
---@field IsRaycastLocationValid fun(self, screenPoint: Vector2, eventCamera?: Camera): boolean
---@field OnAfterDeserialize fun(self)
---@field OnBeforeSerialize fun(self)
---@field defaultMaterial Material # read-only
---@field defaultShader Shader # static, read-only
---@field flexibleHeight number # read-only
---@field flexibleWidth number # read-only
---@field layoutPriority integer # read-only
---@field mainTexture Texture # read-only
---@field minHeight number # read-only
---@field minWidth number # read-only
---@field overrideSprite Sprite?
---@field pixelsPerUnit number # read-only
---@field preferredHeight number # read-only
---@field preferredWidth number # read-only
---@field sprite Sprite?
BaseImage = {}

---@class BaseProcLua: CBaseProc
---@field Additional_Commend_ID integer
---@field BYTEToSBYTE fun(value: integer): integer # static
---@field CancelAllNotify fun() # static
---@field CancelNotify fun(notifyID: integer, title?: string) # static
---@field CheckAPPVersion_Timming fun() # static
---@field CheckMainBundleHash_Timming fun() # static
---@field CheckStringLenInUTF8 fun(str: string, maxLen: integer): string, boolean, integer, integer # static
---@field ConnectToServer fun(ProxyID: integer, ip?: string, port: integer): boolean # static
---@field CreateWndFormLua fun(ProxyType: integer, eWndFormID: integer, args?: table, popup: boolean): table? # static
---@field CreateWndFormLua fun(wnd?: WndForm, eWndFormID: integer, args?: table, popup: boolean): table? # static
---@field DWORDLONG_LEFT fun(value: integer): integer # static
---@field DWORDLONG_RIGHT fun(value: integer): integer # static
---@field DWORDToInt32 fun(value: integer): integer # static
---@field EncodeToPNG fun(tex: Texture): HostList<integer> # static
---@field Event_NameTagClickListener fun(eventObj: SceneObject, UID: integer) # static
---@field FadeOutWndForms fun(ProxyType: integer, fDuration: number, ignoreWID: integer) # static
---@field ForceCloseConnect fun() # static
---@field GetAppVersion fun(): integer # static
---@field GetCurrentUnixTimeString fun(): string # static
---@field GetDeviceUniqueIdentifier fun(): string # static
---@field GetMacAddress fun(): string # static
---@field GetNotifyDateTime fun(iMode: integer, iNextTime: integer, iNextTime2: integer, iNextTime3: integer, iTimeOffset: integer): HostList<integer> # static
---@field GetPlayerInfos fun() # static
---@field GetProxyWndForm fun(ProxyType: integer): ProxyWndForm? # static
---@field GetRectTransformByOBJ fun(obj: SceneObject): RectangleTransform? # static
---@field GetRectTransformByTrans fun(trans?: Transform): RectangleTransform? # static
---@field GetSystemMemory fun(): integer # static
---@field GetTraceDataPrt fun(srcPrt: NetReceivePackerBase, msgCompressSize: integer, msgSize: integer, noEncrypt: boolean, noCompress: boolean, keep: boolean): NetReceivePackerBase?, integer # static
---@field GetTreasureWebViewCK fun(param?: string): string # static
---@field HasEntryObject boolean # static, read-only
---@field InitGoogleIAB fun() # static
---@field Instance BaseProcLua? # static, read-only
---@field Int16ToWORD fun(value: integer): integer # static
---@field Int32ToDWORD fun(value: integer): integer # static
---@field IsAndroid fun(): boolean # static
---@field IsDebugConsoleVisible fun(): boolean # static
---@field IsDevServer fun(): boolean # static
---@field IsEditor fun(): boolean # static
---@field IsIOS fun(): boolean # static
---@field IsOBTServer fun(): boolean # static
---@field IsOfficialServer fun(): boolean # static
---@field IsOldVersion fun(): boolean # static
---@field IsPreviewVersion fun(): boolean # static
---@field IsThirdDepositApk fun(): boolean # static
---@field KvoDebugCommand HostMap<string, string> # static, read-only
---@field MountDebugConsole fun(on: boolean) # static
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, nextSecond: integer) # static
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, time: integer) # static
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer) # static
---@field OnServerDisconnect fun(self, ProxyID: integer, nReason: integer)
---@field PointIsOverUI fun(ScreenPos: Vector2): boolean # static
---@field QuitApp fun() # static
---@field RequestPlayerInfos integer # static, read-only
---@field RequestPlayerInfos_Reply integer # static, read-only
---@field ResourceLoadTexture fun(_Path: string): RenderTexture? # static
---@field SBYTEToBYTE fun(value: integer): integer # static
---@field ScreenHalfPixel boolean # static
---@field ScreenOriginHeight integer # static, read-only
---@field ScreenOriginWidth integer # static, read-only
---@field SendAttributionMessage fun(mode: string, keys: HostList<string>|string[], Values: HostList<string>|string[]) # static
---@field SetDebugConsoleVisible fun(enable: boolean) # static
---@field SetQualityLevel fun(iLevel: integer) # static
---@field SetTarnFunctionURL fun(nType: integer, requestURL: string) # static
---@field StartWebView fun(sPlayerName: string, iSetID: integer, iZXWebType: integer, lan: string, ctype: string, characterid: string) # static
---@field TARNURL_TYPE_MSGPHOTO_UPLOAD integer # static, read-only
---@field TARNURL_TYPE_PHOTO_UPLOAD integer # static, read-only
---@field TARNURL_TYPE_SERVER integer # static, read-only
---@field TARNURL_TYPE_VOICE_DOWNLOAD integer # static, read-only
---@field TARNURL_TYPE_VOICE_UPLOAD integer # static, read-only
---@field TARN_NETWORK_3G integer # static, read-only
---@field TARN_NETWORK_4G integer # static, read-only
---@field TARN_NETWORK_CHECK_TIME integer # static, read-only
---@field TARN_NETWORK_NONE integer # static, read-only
---@field TARN_NETWORK_WIFI integer # static, read-only
---@field WORDToInt16 fun(value: integer): integer # static
---@field isLoginConnected fun(): boolean # static
---@field isMapConnected fun(): boolean # static
---@field onServerConnected fun(self)
BaseProcLua = {}

---@class BinData
---@overload fun(levelID: integer): BinData
---@overload fun(levelID: integer, eventList: HostList<tageventDATA>|tageventDATA[]): BinData
---@field dataAry HostList<tageventDATA> # read-only
---@field headerClass userdata # read-only
---@field levelID integer # read-only
---@field loadFile fun(self): boolean
BinData = {}

---@class BinFileMgr
---@overload fun(): BinFileMgr
---@field CheckAllBinData fun(self)
---@field Instance BinFileMgr # static, read-only
---@field binData BinData?
---@field clean fun(self)
---@field getEveData fun(self): HostList<tageventDATA>
---@field loadLevel fun(self, levelID: integer): boolean
---@field newLevel fun(self, levelID: integer)
---@field printData fun(self)
---@field printToFile fun(self)
---@field setEveData fun(self, eventLis: HostList<tageventDATA>|tageventDATA[])
---@field writeToFile fun(self)
BinFileMgr = {}

---@class BoxCollider: Component
---@field Center Vector3
---@field Size Vector3
BoxCollider = {}

---@class BrindlePlatform
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoPurchase fun(self, serverID: string, characterID: string, characterName: string, itemID: string, itemType: string)
---@field Instance fun(): BrindlePlatform? # static
---@field OptionAutoOpenURL integer # static, read-only
---@field OptionPassURL integer # static, read-only
---@field RequestZXOrderList fun(self, serverID: string, characterID: string, characterName: string)
---@field RequestZXOrderListMultiChar fun(self, serverID: string, characterID: string)
---@field StartZXWeb fun(self, nickname: string, setid: string, redirectno: string, lan: string, ctype: string, characterid: string)
---@field StartZXWebExtend fun(self, nickname: string, setid: string, redirectno: string, lan: string, ctype: string, characterid: string, option: integer)
BrindlePlatform = {}

---@class BuiltInResources
---@field Load fun(path: string, type: table): Asset? # static
BuiltInResources = {}

---@class Burst
---@field time number
---@field count integer

---@class Button: Widget
---@field Clicked Signal
---@field OnPointerClick fun(self, pointer: PointerEvent)
Button = {}

---@class CBaseProc
---@field CallMethod fun(self, funcName?: string, args?: HostList<any>|any[])
---@field Destroy fun(self)
---@field Enter fun(self, mgr: CProcManager, args?: HostList<any>|any[]): boolean
---@field FixedUpdate fun(self)
---@field LateUpdate fun(self)
---@field Leave fun(self)
---@field OnApplicationQuit fun(self)
---@field Update fun(self, dTime: number)
---@field bCached boolean # read-only
---@field eProcID EProcID # read-only
---@field procMgr CProcManager? # read-only
CBaseProc = {}

---@class CProcManager
---@field Destroy fun(self)
---@field FixedUpdate fun(self)
---@field LateUpdate fun(self)
---@field OnApplicationQuit fun(self)
---@field PopProc fun(self, args?: HostList<any>|any[])
---@field PushProc fun(self, eChangeProcID: EProcID|integer, args?: HostList<any>|any[])
---@field Start fun(self, args?: HostList<any>|any[])
---@field SwitchProc fun(self, eChangeProcID: EProcID|integer, imm: boolean)
---@field SwitchProc fun(self, eChangeProcID: EProcID|integer, args?: HostList<any>|any[], imm: boolean)
---@field Update fun(self, dTime: number)
---@field cbSwitchEventFunc (fun(eProcID: EProcID))?
---@field curProc CBaseProc? # read-only
---@field eCurProcID EProcID # read-only
CProcManager = {}

---@class Camera: Component
---@field Aspect number # read-only
---@field Background Color?
---@field Depth number
---@field Far number
---@field FieldOfView number
---@field HalfHeightAt fun(self, distance: number): number
---@field IsOrthographic boolean
---@field Layers LayerSet
---@field Main Camera? # static, read-only
---@field Near number
---@field OrthographicSize number
---@field PixelRect Rect # read-only
---@field ScreenRay fun(self, point: Vector2): Ray
---@field ScreenToWorld fun(self, point: Vector3): Vector3
---@field Target RenderTexture?
---@field Viewport Rect
---@field WorldToClip Matrix4x4 # read-only
---@field WorldToScreen fun(self, point: Vector3): Vector3
Camera = {}

---@class Canvas: Renderer
---@field BlocksPointer boolean
---@field Camera Camera?
---@field CameraDistance number
---@field Mode CanvasMode
---@field OverridesSorting boolean
---@field Rectangle RectangleTransform # read-only
---@field ReferencePixelsPerUnit number
---@field Root Canvas # read-only
---@field ScaleFactor number # read-only
---@field ViewCamera Camera? # read-only
Canvas = {}

---@class CanvasComponent: Component
---@field Rectangle RectangleTransform # read-only
CanvasComponent = {}

---@class CanvasFrame
---@field Rebuild fun() # static
CanvasFrame = {}

---@class CanvasGroup: CanvasComponent
---@field Alpha number
---@field BlocksPointer boolean
---@field Interactable boolean
CanvasGroup = {}

---@class CanvasMode
---@field Camera CanvasMode # static
---@field Overlay CanvasMode # static
---@field ToInt fun(self): integer
---@field World CanvasMode # static
CanvasMode = {}

---@class CanvasRenderer
---@field Alpha number
---@field Tint Color
CanvasRenderer = {}

---@class CanvasScaler: Component
---@field Match number
---@field ReferenceResolution Vector2
CanvasScaler = {}

---@class ChildSize
---@field Fill ChildSize # static
---@field Keep ChildSize # static
---@field Preferred ChildSize # static
---@field ToInt fun(self): integer
ChildSize = {}

---@class CircleImage: BaseImage
---@field fill boolean
---@field fillPercent number
---@field segements integer
---@field thickness number
CircleImage = {}

---@class Clock
---@field FixedStep number # static, read-only
---@field FixedTime number # static, read-only
---@field FrameCount integer # static, read-only
---@field FrameTime number # static, read-only
---@field RealTime number # static, read-only
---@field Time number # static, read-only
---@field TimeScale number # static
---@field UnscaledFrameTime number # static, read-only
---@field UnscaledTime number # static, read-only
---@field UtcNow userdata # static, read-only
Clock = {}

---@class Color
---@field r number
---@field g number
---@field b number
---@field a number
---@overload fun(R: number, G: number, B: number, A?: number): Color
---@field Black Color # static, read-only
---@field Clear Color # static, read-only
---@field Cyan Color # static, read-only
---@field Green Color # static, read-only
---@field Grey Color # static, read-only
---@field Lerp fun(from: Color, to: Color, t: number): Color # static
---@field Parse fun(text: string): Color # static
---@field Red Color # static, read-only
---@field ToVector fun(self): Vector4
---@field White Color # static, read-only
---@field Yellow Color # static, read-only
---@operator mul(Color): Color
Color = {}

---@class Component: EngineObject
---@field Enabled boolean
---@field IsLive boolean # read-only
---@field SceneObject SceneObject # read-only
---@field Transform Transform # read-only
Component = {}

---@class ConfigMgr
---@field ConfigVarSave fun(self)
---@field DeleteConfigVar fun(self, var: integer)
---@field GetConfigVarBool fun(self, var: integer): boolean
---@field GetConfigVarBool fun(self, var: string): boolean
---@field GetConfigVarFloat fun(self, var: integer): number
---@field GetConfigVarInt fun(self, var: integer): integer
---@field GetConfigVarStr fun(self, var: integer): string
---@field GetConfigVarStrbyStr fun(self, var: string): string
---@field Instance ConfigMgr # static, read-only
---@field SetConfigVarBool fun(self, var: integer, value: boolean)
---@field SetConfigVarBool fun(self, var: string, value: boolean)
---@field SetConfigVarFloat fun(self, var: integer, value: number)
---@field SetConfigVarInt fun(self, var: integer, value: integer)
---@field SetConfigVarStr fun(self, var: integer, value?: string)
---@field SetConfigVarStrbyStr fun(self, var: string, value?: string)
ConfigMgr = {}

---@class ConfigVar
---@field CachedBundleHash integer # static, read-only
---@field ClearCache integer # static, read-only
---@field LoginAccount integer # static, read-only
---@field Login_Account integer # static, read-only
---@field Login_Pwd integer # static, read-only
---@field Notification integer # static, read-only
---@field SelectServer integer # static, read-only
---@field TestBGM integer # static, read-only
---@field TestSE integer # static, read-only
---@field UserBGM integer # static, read-only
---@field UserSE integer # static, read-only
ConfigVar = {}

---@class ContentSizeFitter: CanvasComponent
---@field Height Fit
---@field Width Fit
ContentSizeFitter = {}

---@class CreateJobIMG: Component
---@field Ins CreateJobIMG? # static, read-only
---@field setHeadIcon fun(self, img: Image, idx: integer)
---@field setSprite fun(self, img: Image, idx: integer)
CreateJobIMG = {}

---@class Curve
---@field Evaluate fun(self, time: number): number
Curve = {}

---@class DebugConsole
---@field IsVisible boolean # static
DebugConsole = {}

---@class Device
---@field Identifier string # static, read-only
---@field MemoryMegabytes integer # static, read-only
---@field QualityLevel integer # static
Device = {}

---@class Direction
---@field Forward Direction # static
---@field Reverse Direction # static
---@field ToInt fun(self): integer
---@field Toggle Direction # static
Direction = {}

---@class Drawing
---@field CallCount integer # static, read-only
Drawing = {}

---@class DropDown: Widget
---@field Caption Text?
---@field Close fun(self)
---@field HighlightColor Color
---@field IsOpen boolean # read-only
---@field ListColor Color?
---@field ListSprite Sprite?
---@field OnPointerClick fun(self, pointer: PointerEvent)
---@field Open fun(self)
---@field Options HostList<string>
---@field SetSilently fun(self, wanted: integer): boolean
---@field Value integer
---@field ValueChanged Signal_Int32
---@field VisibleRows integer
DropDown = {}

---@class EAct
---@field Field_Get EAct # static
---@field Field_Set EAct # static
---@field Property_Get EAct # static
---@field Property_Set EAct # static
---@field ToInt fun(self): integer
EAct = {}

---@class ELayer
---@field Control ELayer # static
---@field Debug ELayer # static
---@field Default ELayer # static
---@field System ELayer # static
---@field Teach ELayer # static
---@field ToInt fun(self): integer
ELayer = {}

---@class EProcID
---@field NULL EProcID # static
---@field ProcessDelay EProcID # static
---@field ProcessInMap EProcID # static
---@field ProcessLoginGame EProcID # static
---@field ProcessLunchGame EProcID # static
---@field ToInt fun(self): integer
EProcID = {}

---@class Electric: Component
---@field amplifyMax number
---@field amplifyMin number
---@field count integer
---@field endColor Color
---@field endWidth number
---@field mat Material?
---@field startColor Color
---@field startWidth number
---@field target SceneObject?
Electric = {}

---@class EmitterShape
---@field Box EmitterShape # static
---@field Cone EmitterShape # static
---@field Ring EmitterShape # static
---@field Sphere EmitterShape # static
---@field ToInt fun(self): integer
EmitterShape = {}

---@class EngineLog
---@field Error fun(text: string) # static
---@field Info fun(text: string) # static
---@field Warning fun(text: string) # static
EngineLog = {}

---@class EngineObject
---@field Destroy fun(self, delay?: number)
---@field DestroyNow fun(self)
---@field Name string
EngineObject = {}

---@class EventSystem
---@field Current EventSystem # static, read-only
---@field DragThreshold number
---@field IsPointerOverWidget boolean # read-only
---@field ObjectAt fun(self, screenPoint: Vector2): SceneObject?
---@field Select fun(self, target?: SceneObject, cause?: PointerEvent)
---@field Selected SceneObject? # read-only
EventSystem = {}

---@class EventTrigger: Component
---@field Add fun(self, kind: TriggerEvent|integer, listener: (fun(obj?: PointerEvent)))
---@field Entries HostList<TriggerEntry>
EventTrigger = {}

---@class FacebookPlatform
---@field DELETE_REQUEST string # static, read-only
---@field DeleteGameRequest fun(requestID: string) # static
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG integer # static, read-only
---@field FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG integer # static, read-only
---@field FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG integer # static, read-only
---@field FRIENDLIST_API string # static, read-only
---@field GetBindFacebookUID fun(): string # static
---@field GetFacebookDisplayName fun(): string # static
---@field GetFacebookPhotoUri fun(): string # static
---@field GetFacebookUID fun(): string # static
---@field GetFriendList fun(): HostList<string> # static
---@field GetFriendName fun(uid: string): string # static
---@field GetGameFBUID fun(): string # static
---@field GetGameRequestList fun() # static
---@field GetRequestDatatList fun(): HostList<FacebookRequestData> # static
---@field Instance fun(): FacebookPlatform? # static
---@field IsBindFacebook fun(): boolean # static
---@field LOGIN_API string # static, read-only
---@field LogEvent fun(eventName: string) # static
---@field LogEvent fun(eventName: string, valueToSum: number) # static
---@field LogEvent fun(eventName: string, info: HostMap<string, any>|table<string, any>) # static
---@field LogEvent fun(eventName: string, valueToSum: number, info: HostMap<string, any>|table<string, any>) # static
---@field MsgProcessOnCancel fun(self, args?: HostList<string>|string[])
---@field MsgProcessOnError fun(self, args?: HostList<string>|string[])
---@field MsgProcessOnSuccess fun(self, args?: HostList<string>|string[])
---@field POSTMESSAGE_API string # static, read-only
---@field POSTPHOTO_API string # static, read-only
---@field REQUEST_PERMISSION_API string # static, read-only
---@field Regist_Facebook_APPID_Game string # static
---@field Regist_Facebook_APPID_Login string # static
---@field RequestFriendList fun() # static
---@field SEND_GAME_REQUEST_API string # static, read-only
---@field SEND_REQUEST_DATA_API string # static, read-only
---@field SHARELINK_API string # static, read-only
---@field SHAREPHOTO_API string # static, read-only
---@field SendGameRequest fun(title: string, message: string, repeatInvite: boolean) # static
---@field SetGameFacebookAppId fun(appid: string) # static
---@field SetGameFacebookAppName fun(appname: string) # static
---@field ShareLink fun(appLinkUrl: string) # static
---@field SharePhoto fun(imageData: HostList<integer>|integer[]|string) # static
---@field doMsgProcessCallbackOnCancel (fun(obj?: HostList<string>))? # static
---@field doMsgProcessCallbackOnError (fun(obj?: HostList<string>))? # static
---@field doMsgProcessCallbackOnSuccess (fun(obj?: HostList<string>))? # static
FacebookPlatform = {}

---@class FacebookRequestData
---@overload fun(): FacebookRequestData
---@field Create_Time string
---@field From_User_ID string
---@field From_User_Name string
---@field Request_ID string
---@field To_User_ID string
---@field To_User_Name string
FacebookRequestData = {}

---@class FillShape
---@field Circle FillShape # static
---@field Half FillShape # static
---@field Quarter FillShape # static
---@field Straight FillShape # static
---@field ToInt fun(self): integer
FillShape = {}

---@class Fit
---@field Min Fit # static
---@field None Fit # static
---@field Preferred Fit # static
---@field ToInt fun(self): integer
Fit = {}

---@class Font: EngineObject
---@field Default Font # static, read-only
---@field HasCharacter fun(self, codePoint: integer): boolean
Font = {}

---@class FpsOverlay
---@field IsVisible boolean # static
FpsOverlay = {}

---@class FxData
---@overload fun(): FxData
---@field cameraFOVFadeInTime number
---@field cameraFOVFadeOutTime number
---@field cameraFOVTime number
---@field cameraFOVValue number
---@field cameraShakeDecrease number
---@field cameraShakeDistanceX number
---@field cameraShakeEveryOne boolean
---@field cameraShakeFrequency number
---@field cameraShakeNum integer
---@field cameraShakePos Vector3
---@field doAction integer
---@field doActionTime number
---@field enableCameraFOV boolean
---@field enableCameraShake boolean
---@field faceMode integer
---@field fxName string
---@field mode integer
---@field offset Vector3
---@field offset2 Vector3
---@field part integer
---@field part2 integer
---@field rotationY number
---@field soundName string
---@field soundName2 string
---@field speedDelay number
---@field timeDelay number
---@field timeMode integer
---@field timeTotal number
FxData = {}

---@class FxDatas
---@overload fun(): FxDatas
---@field ResetTimeTotal fun(self)
---@field data HostList<FxData>
---@field timeTotal number
FxDatas = {}

---@class FxLoader
---@overload fun(): FxLoader
---@field resObj FxResource?
FxLoader = {}

---@class FxLoaders
---@overload fun(): FxLoaders
---@field data HostList<FxLoader>
FxLoaders = {}

---@class FxPlayer: Component
---@field Init fun(self)
---@field Play fun(self, active: boolean, timeScale: number): boolean
---@field animator Animator?
---@field defaultStartDelayMultiplier number
---@field defaultStartLifetimeMultiplier number
---@field particle ParticleSystem?
---@field pos Vector3
FxPlayer = {}

---@class FxResource: ResourceBase
---@field data SceneObject?
FxResource = {}

---@class GMCommandHelper: Component
---@field GetGMCommands fun(cmd: string, comment: string) # static
---@field Init fun() # static
---@field InitDone fun() # static
GMCommandHelper = {}

---@class GameProcMgr: CProcManager
---@field CreateInstance fun() # static
---@field Instance GameProcMgr? # static, read-only
---@field ReleaseInstance fun() # static
GameProcMgr = {}

---@class GooglePlatform
---@field CancelAllNotify fun(self)
---@field CancelNotify fun(self, notifyID: integer)
---@field ConsumeAllForTest fun(self)
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoPurchase fun(self, designID: string, serverID: string, characterID: string, characterName: string, extraInformation: string)
---@field GOOGLE_LOGIN_CANCEL_MSG integer # static, read-only
---@field GOOGLE_LOGIN_FAIL_MSG integer # static, read-only
---@field GOOGLE_LOGIN_SUCCESS_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_GOOGLE_PLAY_API_INIT_RESULT_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH integer # static, read-only
---@field GOOGLE_PLATFORM_INIT_FINISHED_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_PURCHASE_FAIL_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG integer # static, read-only
---@field GOOGLE_PLATFORM_SEND_ZX_ORDER_LIST integer # static, read-only
---@field GOOGLE_PLATFORM_VERIFY_FAIL_MSG integer # static, read-only
---@field GOOGLE_REVOKE_ACCESS_MSG integer # static, read-only
---@field GetBindGoogleUID fun(): string # static
---@field GetGoogleAccountDisplayName fun(): string # static
---@field GetGoogleAccountEmail fun(): string # static
---@field GetGoogleAccountPhotoUri fun(): string # static
---@field GetGoogleAccountType fun(): string # static
---@field GetGoogleAccountUID fun(): string # static
---@field GetGoogleClass fun(): userdata # static
---@field GetSkuCurrency fun(self, sku: string): string
---@field GetSkuFormatPrice fun(self, sku: string): string
---@field GetSkuPrice fun(self, sku: string): string
---@field IncrementAchievements fun(self, achievementId: string, steps: integer)
---@field InitGoogleIAB fun(self, publicKey: string)
---@field InitGooglePlayApi fun(self)
---@field Instance fun(): GooglePlatform? # static
---@field IsBindGoogle fun(): boolean # static
---@field IsSupplied fun(self): boolean
---@field MsgProcessCancelPurchase fun(self, args?: HostList<string>|string[])
---@field MsgProcessDeviceNotSupportGooglePlayService fun(self, args?: HostList<string>|string[])
---@field MsgProcessGooglePlayApiInitResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessInitFinished fun(self, args?: HostList<string>|string[])
---@field MsgProcessLoginCancel fun(self, args?: HostList<string>|string[])
---@field MsgProcessLoginFail fun(self, args?: HostList<string>|string[])
---@field MsgProcessLoginSuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessMissGoogleAccount fun(self, args?: HostList<string>|string[])
---@field MsgProcessPurchaseFail fun(self, args?: HostList<string>|string[])
---@field MsgProcessPurchaseFinished fun(self, args?: HostList<string>|string[])
---@field MsgProcessRSAKeyNotMatch fun(self, args?: HostList<string>|string[])
---@field MsgProcessRevokeAccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessVerifyFail fun(self, args?: HostList<string>|string[])
---@field MsgProcessZXOrderListCount fun(self, args?: HostList<string>|string[])
---@field Notify fun(self, iconName: string, notifyID: integer, title: string, msg: string, time: integer)
---@field NotifyWithImage fun(self, iconName: string, notifyID: integer, title: string, msg: string, time: integer, imageData?: HostList<integer>|integer[]|string)
---@field NotifyWithURL fun(self, iconName: string, notifyID: integer, title: string, msg: string, time: integer, url: string)
---@field RecheckProductList fun(self)
---@field RequestZXOrderList fun(self, serverID: string, characterID: string, characterName: string)
---@field RevokeAccess fun() # static
---@field ShowArchievemet fun(self)
---@field SignOut fun() # static
---@field UnlockAchievement fun(self, achievementId: string, showsCompletionNotification: boolean)
---@field doEventDeviceNotSupportGooglePlayService (fun())? # static
---@field doEventGooglePlayApiConnected (fun())? # static
---@field doEventGooglePlayApiConnectionSuspended (fun())? # static
---@field doEventGooglePlayLoginCancel (fun(obj?: HostList<string>))? # static
---@field doEventGooglePlayLoginFail (fun(obj?: HostList<string>))? # static
---@field doEventGooglePlayLoginSuccess (fun(obj?: HostList<string>))? # static
---@field doEventGooglePlayRevokeAccess (fun(obj?: HostList<string>))? # static
---@field doEventInitFailed (fun())? # static
---@field doEventInitSucceeded (fun())? # static
---@field doEventMissGoogleAccount (fun())? # static
---@field doEventPurchaseFailed (fun())? # static
---@field doEventPurchaseSucceeded (fun())? # static
---@field doEventRSAKeyNotMatch (fun())? # static
---@field doEventRequestGold (fun())? # static
---@field doEventUserCanceled (fun())? # static
---@field doEventVerifyFail (fun())? # static
GooglePlatform = {}

---@class GradientText: MeshEffect
---@field GradientType Type
---@field ModifyMesh fun(self, mesh: VertexBuilder)
---@field Offset number
---@field SetGradientColor fun(self, sColor: Color, eColor: Color)
---@field SetGray fun(self, isGray: boolean)
---@field Type Type # static
---@field _InsertSpace string
---@field _IsGray boolean
---@field _OnToggle fun(self, isOn: boolean)
---@field _OutLineComp Shadow?
---@field _ToggleComp Toggle?
GradientText = {}

---@class Graphic: CanvasComponent
---@field BlocksPointer boolean
---@field Canvas Canvas? # read-only
---@field Color Color
---@field MainTexture Texture # read-only
---@field MarkAllDirty fun(self)
---@field MarkLayoutDirty fun(self)
---@field MarkMaterialDirty fun(self)
---@field MarkVerticesDirty fun(self)
---@field Maskable boolean
---@field Material Material?
---@field Renderer CanvasRenderer # read-only
Graphic = {}

---@class GridLayout: LayoutGroup
---@field CellSize Vector2
---@field Columns integer
---@field Rows integer
---@field Spacing Vector2
GridLayout = {}

---@class HorizontalLayout: LineLayout
HorizontalLayout = {}

---@class IOSPlatform
---@field CancelAllNotify fun(self)
---@field CancelNotify fun(self, title: string)
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoPurchase fun(self, designID: string, serverID: string, characterID: string, characterName: string, extraInformation: string)
---@field GameCenterAuthenticate fun(self)
---@field GetAchievementDataList fun(self): HostMap<string, number>
---@field GetBindGameCenterUID fun(self): string
---@field GetGameCenterAccountUID fun(self): string
---@field GetGameCenterDisplayName fun(self): string
---@field GetProductCurrency fun(self, productID: string): string
---@field GetProductFormatPrice fun(self, productID: string): string
---@field GetProductPrice fun(self, productID: string): string
---@field IOS_PLATFORM_CANCEL_PURCHASE_MSG integer # static, read-only
---@field IOS_PLATFORM_GAMECENTER_LOGIN_FAIL_MSG integer # static, read-only
---@field IOS_PLATFORM_GAMECENTER_LOGIN_SUCCESS_MSG integer # static, read-only
---@field IOS_PLATFORM_GAME_CENTER_AUTHENTICATE_RESULT_MSG integer # static, read-only
---@field IOS_PLATFORM_INIT_FINISHED_MSG integer # static, read-only
---@field IOS_PLATFORM_LOAD_ACHIEVEMENTS_MSG integer # static, read-only
---@field IOS_PLATFORM_PURCHASE_FAIL_MSG integer # static, read-only
---@field IOS_PLATFORM_PURCHASE_FINISHED_MSG integer # static, read-only
---@field IOS_PLATFORM_SEND_ZX_ORDER_LIST integer # static, read-only
---@field IOS_PLATFORM_VERIFY_FAIL_MSG integer # static, read-only
---@field Instance fun(): IOSPlatform? # static
---@field IsBindGameCenter fun(self): boolean
---@field LoadAchievements fun(self)
---@field MsgGaneCenterLoginFail fun(self, args?: HostList<string>|string[])
---@field MsgGaneCenterLoginSuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessCancelPurchase fun(self, args?: HostList<string>|string[])
---@field MsgProcessInitFinished fun(self, args?: HostList<string>|string[])
---@field MsgProcessLoadAchievements fun(self, args?: HostList<string>|string[])
---@field MsgProcessPurchaseFail fun(self, args?: HostList<string>|string[])
---@field MsgProcessPurchaseFinished fun(self, args?: HostList<string>|string[])
---@field MsgProcessVerifyFail fun(self, args?: HostList<string>|string[])
---@field MsgProcessZXOrderListCount fun(self, args?: HostList<string>|string[])
---@field Notify fun(self, title: string, msg: string, time: integer)
---@field RefreshReceipt fun(self)
---@field RequestZXOrderList fun(self, serverID: string, characterID: string, characterName: string)
---@field ResetAllAchievement fun(self)
---@field SetAchievement fun(self, achievementID: string, percentComplete: number, showCompletionBanner: boolean)
---@field ShowGameCenter fun(self)
---@field StoreKitPluginInit fun(self)
---@field doEventGameCenterAuthenticateFailed (fun())? # static
---@field doEventGameCenterAuthenticateSucceeded (fun())? # static
---@field doEventInitFailed (fun())? # static
---@field doEventInitSucceeded (fun())? # static
---@field doEventLoadAchievementsDone (fun())? # static
---@field doEventPurchaseFailed (fun())? # static
---@field doEventPurchaseSucceeded (fun())? # static
---@field doEventRequestGold (fun())? # static
---@field doEventUserCanceled (fun())? # static
---@field doEventVerifyFail (fun())? # static
IOSPlatform = {}

---@class IWndComponent: Component
---@field DinitComponent fun(self, wnd?: WndForm)
---@field InitComponent fun(self, wnd?: WndForm)
IWndComponent = {}

---@class IconTextureMgr
---@field GetIconSprite fun(self, iconName: string, nMode: integer): Sprite?
---@field Instance IconTextureMgr # static, read-only
---@field LoadIconSpriteAsync fun(self, iconName: string, nMode: integer): Operation_Asset?
IconTextureMgr = {}

---@class Image: Graphic
---@field DrawsCenter boolean
---@field FillAmount number
---@field FillOrigin Side
---@field FillShape FillShape
---@field FillsClockwise boolean
---@field FitToPicture fun(self)
---@field KeepsAspect boolean
---@field Kind ImageKind
---@field OverrideSprite Sprite?
---@field Sprite Sprite?
Image = {}

---@class ImageKind
---@field Filled ImageKind # static
---@field Simple ImageKind # static
---@field Sliced ImageKind # static
---@field Tiled ImageKind # static
---@field ToInt fun(self): integer
ImageKind = {}

---@class ImmediateGui
---@field Covers fun(pointerPosition: Vector2): boolean # static
---@field HasKeyboard boolean # static, read-only
ImmediateGui = {}

---@class InfiniteHorizontalScroll: InfiniteScroll
InfiniteHorizontalScroll = {}

---@class InfiniteScroll: ScrollView
---@field MaxCount integer
---@field OnRemove (fun(index: integer))?
---@field OnUpdateData (fun(index: integer, item: RectangleTransform))?
---@field Reset fun(self)
---@field ResetByIndex fun(self, startIndex: integer)
---@field _Reset fun(self)
---@field _pool HostList<RectangleTransform>
---@field prefabItem RectangleTransform?
InfiniteScroll = {}

---@class InfiniteVerticalScroll: InfiniteScroll
InfiniteVerticalScroll = {}

---@class Input
---@field IsHeld fun(key: Key|integer): boolean # static
---@field IsHeld fun(button: MouseButton|integer): boolean # static
---@field PointerMovement Vector2 # static, read-only
---@field PointerPosition Vector2 # static, read-only
---@field TouchCount integer # static, read-only
---@field WentDown fun(key: Key|integer): boolean # static
---@field WentDown fun(button: MouseButton|integer): boolean # static
---@field WentUp fun(key: Key|integer): boolean # static
---@field WentUp fun(button: MouseButton|integer): boolean # static
---@field Wheel Vector2 # static, read-only
Input = {}

---@class Key
---@field A Key # static
---@field B Key # static
---@field BackQuote Key # static
---@field Backspace Key # static
---@field C Key # static
---@field D Key # static
---@field Delete Key # static
---@field Digit0 Key # static
---@field Digit1 Key # static
---@field Digit2 Key # static
---@field Digit3 Key # static
---@field Digit4 Key # static
---@field Digit5 Key # static
---@field Digit6 Key # static
---@field Digit7 Key # static
---@field Digit8 Key # static
---@field Digit9 Key # static
---@field Down Key # static
---@field E Key # static
---@field End Key # static
---@field Enter Key # static
---@field Equals Key # static
---@field Escape Key # static
---@field F Key # static
---@field F1 Key # static
---@field F10 Key # static
---@field F11 Key # static
---@field F12 Key # static
---@field F2 Key # static
---@field F3 Key # static
---@field F4 Key # static
---@field F5 Key # static
---@field F6 Key # static
---@field F7 Key # static
---@field F8 Key # static
---@field F9 Key # static
---@field G Key # static
---@field H Key # static
---@field Home Key # static
---@field I Key # static
---@field J Key # static
---@field K Key # static
---@field L Key # static
---@field Left Key # static
---@field LeftAlt Key # static
---@field LeftControl Key # static
---@field LeftShift Key # static
---@field M Key # static
---@field Minus Key # static
---@field N Key # static
---@field None Key # static
---@field O Key # static
---@field P Key # static
---@field PageDown Key # static
---@field PageUp Key # static
---@field Q Key # static
---@field R Key # static
---@field Right Key # static
---@field RightAlt Key # static
---@field RightControl Key # static
---@field RightShift Key # static
---@field S Key # static
---@field Space Key # static
---@field T Key # static
---@field Tab Key # static
---@field ToInt fun(self): integer
---@field U Key # static
---@field Up Key # static
---@field V Key # static
---@field W Key # static
---@field X Key # static
---@field Y Key # static
---@field Z Key # static
Key = {}

---@class LayerSet
---@field bits integer
---@overload fun(Bits: integer): LayerSet
---@field All LayerSet # static, read-only
---@field Has fun(self, layer: integer): boolean
---@field Of fun(...: string): LayerSet # static
LayerSet = {}

---@class Layers
---@field NumberOf fun(name: string): integer # static
---@field SortingRankOf fun(name: string): integer # static
Layers = {}

---@class Layout
---@field SettleNow fun() # static
Layout = {}

---@class LayoutElement: CanvasComponent
---@field FlexibleHeight number
---@field FlexibleWidth number
---@field IgnoresLayout boolean
---@field LayoutPriority integer
---@field MinHeight number
---@field MinWidth number
---@field PreferredHeight number
---@field PreferredWidth number
LayoutElement = {}

---@class LayoutGroup: CanvasComponent
---@field ChildAlignment Alignment
---@field Padding Padding
LayoutGroup = {}

---@class LayoutSize
---@field min number
---@field preferred number
---@field flexible number

---@class Light: Renderer
---@field Color Color
---@field Intensity number
---@field Range number
Light = {}

---@class LineLayout: LayoutGroup
---@field ChildHeight ChildSize
---@field ChildWidth ChildSize
---@field Spacing number
LineLayout = {}

---@class LineRenderer: MaterialRenderer
---@field EndColor Color
---@field EndWidth number
---@field InWorldSpace boolean
---@field PointCount integer
---@field Points HostList<Vector3>
---@field StartColor Color
---@field StartWidth number
LineRenderer = {}

---@class MagicFxData
---@overload fun(): MagicFxData
---@field FxData FxData # static
---@field FxDatas FxDatas # static
---@field NotRepeating boolean
---@field doAction HostList<integer>
---@field eAction eAction # static
---@field editorDelay HostList<number>
---@field fx HostList<FxDatas>
---@field hitDelay number
---@field id string
---@field segmentDelay number
MagicFxData = {}

---@class MagicFxLoader
---@overload fun(): MagicFxLoader
---@field FxLoader FxLoader # static
---@field FxLoaders FxLoaders # static
---@field fx HostList<FxLoaders>
MagicFxLoader = {}

---@class MagicFxResource: ResourceBase
---@field Init fun(self, _magicID: string)
---@field IsDataReady fun(self): boolean
---@field magicData MagicFxData?
---@field magicID string
---@field magicLoader MagicFxLoader
MagicFxResource = {}

---@class MagicLoader: Component
---@field Clear fun(self)
---@field Instance MagicLoader? # static, read-only
---@field LoadFx fun(self, id?: string): FxResource?
---@field LoadMagicFx fun(self, id?: string): MagicFxResource?
---@field fxMgr TResourceManager_String_FxResource # read-only
---@field fxPool TResObjectPool_String_FxResource # read-only
---@field fxResourceCount integer # read-only
---@field magicFxMgr TResourceManager_String_MagicFxResource # read-only
---@field magicFxPool TResObjectPool_String_MagicFxResource # read-only
---@field magicFxResourceCount integer # read-only
---@field soundMgr TResourceManager_String_ResourceBase # read-only
---@field soundPool TResObjectPool_String_ResourceBase # read-only
---@field soundResourceCount integer # read-only
MagicLoader = {}

---@class Mask: CanvasComponent
---@field ShowsGraphic boolean
Mask = {}

---@class Material: EngineObject
---@overload fun(shader: Shader): Material
---@overload fun(original: Material): Material
---@field Additive Material # static, read-only
---@field Color Color
---@field Default Material # static, read-only
---@field GetColor fun(self, name: string): Color
---@field GetFloat fun(self, name: string): number
---@field GetInt fun(self, name: string, fallback?: integer): integer
---@field SetColor fun(self, name: string, value: Color)
---@field SetFloat fun(self, name: string, value: number)
---@field SetInt fun(self, name: string, value: integer)
---@field Shader Shader
---@field Texture Texture?
Material = {}

---@class MaterialRenderer: Renderer
---@field Material Material
---@field OwnMaterial Material # read-only
MaterialRenderer = {}

---@class Matrix4x4
---@field m11 number
---@field m12 number
---@field m13 number
---@field m14 number
---@field m21 number
---@field m22 number
---@field m23 number
---@field m24 number
---@field m31 number
---@field m32 number
---@field m33 number
---@field m34 number
---@field m41 number
---@field m42 number
---@field m43 number
---@field m44 number

---@class MeshEffect: CanvasComponent
---@field Graphic Graphic? # read-only
MeshEffect = {}

---@class Method
---@field BounceIn Method # static
---@field BounceOut Method # static
---@field EaseIn Method # static
---@field EaseInOut Method # static
---@field EaseOut Method # static
---@field Linear Method # static
---@field ToInt fun(self): integer
Method = {}

---@class MouseButton
---@field Left MouseButton # static
---@field Middle MouseButton # static
---@field Right MouseButton # static
---@field ToInt fun(self): integer
MouseButton = {}

---@class MusicProxy: Component
---@field CMaxVoulume number # static, read-only
---@field CMinVolume number # static, read-only
---@field OnMusicLoaded fun(self, values?: HostList<Asset>|Asset[])
---@field Play fun(self, clip?: SoundClip, volume?: number, bundleOp?: userdata): boolean
---@field Play fun(self, name?: string, volume?: number): boolean
---@field PlayPreMusic fun(self, volume: number): boolean
---@field Save fun(newVolume: number) # static
---@field SetMute fun(self, mute: boolean)
---@field Stop fun(self, froced: boolean)
---@field _isMain boolean
---@field main MusicProxy? # static, read-only
---@field masterVolume number # static
---@field musicMask integer # read-only
MusicProxy = {}

---@class NetReceivePackerBase
---@overload fun(data: HostList<integer>|integer[]|string): NetReceivePackerBase
---@field getData fun(self): HostList<integer>
---@field getStartIndex fun(self): integer
---@field readByte fun(self): integer
---@field readDouble fun(self): number
---@field readFloat fun(self): number
---@field readInt16 fun(self): integer
---@field readInt32 fun(self): integer
---@field readInt64 fun(self): integer
---@field readSByte fun(self): integer
---@field readString fun(self, len: integer): string
---@field readStringLen fun(self): integer
---@field readUInt16 fun(self): integer
---@field readUInt32 fun(self): integer
---@field readUInt64 fun(self): integer
---@field setStartIndex fun(self, index: integer)
NetReceivePackerBase = {}

---@class NetReceiverLua
---@field CallInit fun() # static
---@field Instance NetReceiverLua # static, read-only
---@field LuaClass string # static
---@field LuaClassObj any # static
---@field OnInit fun() # static
---@field OnNetCallbackFunc fun(protocol: integer, data: HostList<integer>|integer[]|string) # static
---@field OnNetCallbackFunc fun(protocol: integer, netData: NetReceivePackerBase) # static
---@field OnServerConnected fun() # static
---@field OnServerDisconnect fun(ProxyID: integer, nReason: integer) # static
---@field SetCbNetReceiverLua fun(sLuaClass: string, NetReceiverObj?: any) # static
---@field SetNetCallbackFuncLua fun(protocol: integer, cbFun: string) # static
NetReceiverLua = {}

---@class NetRequestPackerBase
---@overload fun(nProtocol: integer): NetRequestPackerBase
---@field SendPackData fun(self)
---@field writeByte fun(self, value: integer)
---@field writeBytes fun(self, value: HostList<integer>|integer[]|string)
---@field writeFloat fun(self, value: number)
---@field writeInt32 fun(self, value: integer)
---@field writeInt64 fun(self, value: integer)
---@field writeShort fun(self, value: integer)
---@field writeString fun(self, param: string, len: integer)
---@field writeStringSerial fun(self, str?: string)
---@field writeUInt16 fun(self, value: integer)
---@field writeUInt32 fun(self, value: integer)
---@field writeUInt64 fun(self, value: integer)
NetRequestPackerBase = {}

---@class Operation_Asset
---@field IsDone boolean # read-only
---@field Result Asset? # read-only

---@class Operation_SceneAsset
---@field IsDone boolean # read-only
---@field Result SceneAsset? # read-only

---@class Orientations
---@field LandscapeLeft Orientations # static
---@field LandscapeRight Orientations # static
---@field Portrait Orientations # static
---@field PortraitUpsideDown Orientations # static
---@field ToInt fun(self): integer
Orientations = {}

---@class Outline: Shadow
---@field ModifyMesh fun(self, mesh: VertexBuilder)
Outline = {}

---@class Padding
---@field left number
---@field bottom number
---@field right number
---@field top number
---@overload fun(Left: number, Bottom: number, Right: number, Top: number): Padding
Padding = {}

---@class ParticleSystem: MaterialRenderer
---@field Angle Spread
---@field BoxSize Vector3
---@field Bursts HostList<Burst>
---@field Clear fun(self, withChildren?: boolean)
---@field Color Color
---@field ColorOverLife userdata?
---@field ConeAngle number
---@field Duration number
---@field Gravity Vector3
---@field InWorldSpace boolean
---@field IsPlaying boolean # read-only
---@field LiesFlat boolean
---@field Loops boolean
---@field MaxParticles integer
---@field ParticleCount integer # read-only
---@field Play fun(self, withChildren?: boolean)
---@field PlaysOnEnable boolean
---@field Radius number
---@field Rate number
---@field Restart fun(self, withChildren?: boolean)
---@field Shape EmitterShape
---@field Size Spread
---@field SizeOverLife Curve?
---@field Speed Spread
---@field SpeedOverLife Curve?
---@field Spin Spread
---@field Sprite Sprite?
---@field StartDelay number
---@field StartDelayMultiplier number
---@field StartLifetime Spread
---@field StartLifetimeMultiplier number
---@field Stop fun(self, withChildren?: boolean)
ParticleSystem = {}

---@class PathNodeRealTime
---@overload fun(): PathNodeRealTime
---@field Connections HostList<PathNodeRealTime> # read-only
---@field DistanceTo fun(self, goal: PathNodeRealTime): number
---@field Invalid boolean
---@field Position Vector2
---@field _Invalid boolean
---@field _gn number
---@field _hn number
---@field _invalidConNum integer
---@field connections HostList<PathNodeRealTime>
---@field fn number # read-only
---@field getClientPos fun(self): Vector3
---@field getServerPos fun(self): Vector2
---@field gn number
---@field invalidConNum integer
---@field parent PathNodeRealTime?
---@field position Vector2
---@field sethn fun(self, goal: PathNodeRealTime)
PathNodeRealTime = {}

---@class PlatformDefinition
---@field NintendoSwitch PlatformDefinition # static
---@field None PlatformDefinition # static
---@field ToInt fun(self): integer
PlatformDefinition = {}

---@class PlayerCamControl: Component
---@field CAMZ_DIS number
---@field CAM_HEIGHT number # static
---@field CAM_QUATERNION Quaternion # static
---@field GetMainCamera fun(self): Camera
---@field Instance PlayerCamControl? # static, read-only
---@field ProcessFOV fun(self, time: number)
---@field SetCameraChangeMap fun(self)
---@field SetCameraTarget fun(self, target?: Component)
---@field SetFOV fun(self, time: number, value: number, fadeInTime: number, fadeOutTime: number)
---@field SetShake fun(self, num: integer, pos: Vector3, frequency: number, decrease: number)
PlayerCamControl = {}

---@class PointerEvent
---@overload fun(): PointerEvent
---@field ClickCount integer
---@field Delta Vector2
---@field Dragged SceneObject?
---@field Hovered SceneObject?
---@field IsDragging boolean
---@field Position Vector2
---@field PressCamera Camera?
---@field PressPosition Vector2
---@field Pressed SceneObject?
---@field Wheel Vector2
PointerEvent = {}

---@class Preferences
---@field Delete fun(key: string) # static
---@field GetFloat fun(key: string, fallback?: number): number # static
---@field GetInt fun(key: string, fallback?: integer): integer # static
---@field GetString fun(key: string, fallback?: string): string # static
---@field Has fun(key: string): boolean # static
---@field Save fun() # static
---@field SetFloat fun(key: string, value: number) # static
---@field SetInt fun(key: string, value: integer) # static
---@field SetString fun(key: string, value: string) # static
Preferences = {}

---@class PropertyDecl
---@overload fun(): PropertyDecl
---@field _index integer
---@field _name string
---@field _object EngineObject?
PropertyDecl = {}

---@class ProxyWndForm
---@overload fun(name?: string, nStartDepth: integer): ProxyWndForm
---@field CreateWndForm fun(self, id: integer, args?: HostList<any>|any[], popup: boolean): WndForm?
---@field CreateWndFormAsync fun(self, wnd: WndForm, template?: SceneObject, id: integer, args?: HostList<any>|any[], popup: boolean)
---@field FadeOutWndForm fun(self, fDuration: number, wID: integer)
---@field FadeOutWndForms fun(self, fDuration: number, ignoreWID?: integer)
---@field FreeWndForms fun(self)
---@field FreeWndForms fun(self, ignoreWID: integer)
---@field ProcessKeyClick fun(self, key: Key|integer): boolean
---@field RemoveNode fun(self, node: userdata)
---@field SetActive fun(self, value: boolean)
---@field SetTop fun(self)
---@field SetWndFormShift fun(self, shiftPos: integer)
---@field TopNode fun(self, node: userdata)
---@field Update fun(self, dTime: number)
---@field UpdateOrder fun(self, depth: integer): integer
---@field defaultDepth integer # read-only
---@field rectTrans RectangleTransform # read-only
ProxyWndForm = {}

---@class Quaternion
---@field x number
---@field y number
---@field z number
---@field w number
---@overload fun(x: number, y: number, z: number, w: number): Quaternion
---@overload fun(vectorPart: Vector3, scalarPart: number): Quaternion
---@field CreateFromAxisAngle fun(axis: Vector3, angle: number): Quaternion # static
---@field Dot fun(quaternion1: Quaternion, quaternion2: Quaternion): number # static
---@field Identity Quaternion # static, read-only
---@field Inverse fun(value: Quaternion): Quaternion # static
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(quaternion1: Quaternion, quaternion2: Quaternion, amount: number): Quaternion # static
---@field Normalize fun(value: Quaternion): Quaternion # static
---@field Slerp fun(quaternion1: Quaternion, quaternion2: Quaternion, amount: number): Quaternion # static
---@field Zero Quaternion # static, read-only
---@operator add(Quaternion): Quaternion
---@operator div(Quaternion): Quaternion
---@operator mul(Quaternion): Quaternion
---@operator mul(number): Quaternion
---@operator sub(Quaternion): Quaternion
---@operator unm: Quaternion
Quaternion = {}

---@class RawImage: Graphic
---@field FitToPicture fun(self)
---@field Texture Texture?
---@field UvRect Rect
RawImage = {}

---@class Ray
---@field origin Vector3
---@field direction Vector3
---@overload fun(Origin: Vector3, Direction: Vector3): Ray
---@field PointAt fun(self, distance: number): Vector3
---@field TryHitPlane fun(self, pointOnPlane: Vector3, normal: Vector3): boolean, Vector3
Ray = {}

---@class RayCast
---@field TryHit fun(ray: Ray): boolean, RayHit # static
---@field TryHit fun(ray: Ray, layers: LayerSet): boolean, RayHit # static
RayCast = {}

---@class RayHit
---@field collider BoxCollider
---@field point Vector3
---@field distance number
---@overload fun(Collider: BoxCollider, Point: Vector3, Distance: number): RayHit
RayHit = {}

---@class Rect
---@field x number
---@field y number
---@field width number
---@field height number
---@overload fun(X: number, Y: number, Width: number, Height: number): Rect
---@field Between fun(min: Vector2, max: Vector2): Rect # static
---@field Center Vector2 # read-only
---@field Contains fun(self, point: Vector2): boolean
---@field Intersect fun(self, other: Rect): Rect
---@field Max Vector2 # read-only
---@field Min Vector2 # read-only
---@field Overlaps fun(self, other: Rect): boolean
---@field Scale fun(self, factor: Vector2): Rect
---@field Size Vector2 # read-only
---@field Unit Rect # static, read-only
---@field XMax number # read-only
---@field YMax number # read-only
Rect = {}

---@class RectangleClip: CanvasComponent
RectangleClip = {}

---@class RectangleTransform: Transform
---@field AnchorMax Vector2
---@field AnchorMin Vector2
---@field AnchoredPosition Vector2
---@field Anchors Vector4
---@field ContainsScreenPoint fun(self, screenPoint: Vector2): boolean
---@field LocalToScreen fun(self, localPoint: Vector2): Vector2
---@field OffsetMax Vector2
---@field OffsetMin Vector2
---@field Pin Vector2
---@field Pivot Vector2
---@field Rect Rect # read-only
---@field ScreenBounds fun(self): Rect
---@field Size Vector2
---@field SizeDelta Vector2
---@field TryScreenToLocal fun(self, screenPoint: Vector2): boolean, Vector2
RectangleTransform = {}

---@class RenderTexture: Texture
---@overload fun(width: integer, height: integer): RenderTexture
---@field Capture fun(self): Texture?
RenderTexture = {}

---@class Renderer: Component
---@field SortingLayer string
---@field SortingOrder integer
Renderer = {}

---@class ResMgr
---@field GetUIParticle fun(self, sAssetName: string): Template?
---@field Instance ResMgr # static, read-only
---@field IsSceneReady fun(self, sceneName: string): boolean
---@field IsUIFXReady fun(self, sAssetName: string): boolean
---@field LoadScene fun(self, sceneName: string): number
---@field UnloadScene fun(self, sceneName: string)
---@field sVersionTag string
---@field serverListData HostList<ServerListData>
ResMgr = {}

---@class ResourceBase
---@overload fun(): ResourceBase
---@field IsLoadFinish fun(self): boolean
---@field Load fun(self): boolean
---@field Unload fun(self)
---@field isDone boolean # read-only
---@field isLoad boolean # read-only
---@field name string
ResourceBase = {}

---@class ResourceUnloader
---@field DoUnloadNow fun(ignoreIdle: boolean) # static
---@field Start fun() # static
---@field Update fun() # static
---@field idle boolean # static
---@field switchScene boolean # static
ResourceUnloader = {}

---@class Rotation
---@field Facing fun(direction: Vector3): Quaternion # static
---@field FromAngles fun(degrees: Vector3): Quaternion # static
---@field ToAngles fun(rotation: Quaternion): Vector3 # static
Rotation = {}

---@class RuvImage: Image
---@field GetModifiedMaterial fun(self, material: Material): Material
---@field GrayScaleAmount number
---@field defaultMaterial Material # read-only
---@field defaultShader Shader # static, read-only
RuvImage = {}

---@class SMapTextureMgr
---@overload fun(): SMapTextureMgr
---@field GetSMapSprite fun(self, smapName: string): Sprite?
---@field Instance SMapTextureMgr # static, read-only
SMapTextureMgr = {}

---@class SceneAsset: EngineObject

---@class SceneObject: EngineObject
---@overload fun(name: string, parent?: SceneObject): SceneObject
---@field Active boolean
---@field Add fun(self, type: table): Component
---@field Children HostList<SceneObject> # read-only
---@field Copy fun(self, parent?: SceneObject): SceneObject
---@field Find fun(self, path: string): SceneObject?
---@field Get fun(self, type: table): Component?
---@field GetAllInChildren fun(self, type: table, includeInactive?: boolean): HostList<Component>
---@field GetInChildren fun(self, type: table, includeInactive?: boolean): Component?
---@field IsActiveInScene boolean # read-only
---@field IsWithin fun(self, other: SceneObject): boolean
---@field KeepAcrossScenes fun(self)
---@field Layer integer
---@field Parent SceneObject? # read-only
---@field Path string # read-only
---@field Rectangle RectangleTransform? # read-only
---@field Root SceneObject # read-only
---@field SetParent fun(self, parent?: SceneObject, keepWorldPose?: boolean)
---@field SiblingIndex integer
---@field Tag string
---@field Transform Transform # read-only
SceneObject = {}

---@class Scenes
---@field CurrentName string # static, read-only
---@field Find fun(path: string): SceneObject? # static
---@field FindByTag fun(tag: string): SceneObject? # static
---@field FindComponent fun(type: table): Component? # static
---@field Load fun(name: string, additive?: boolean) # static
---@field LoadAsync fun(name: string, additive?: boolean): Operation_SceneAsset # static
---@field Roots HostList<SceneObject> # static, read-only
Scenes = {}

---@class Screen
---@field AllowedOrientations Orientations # static
---@field Capture fun(): Texture? # static
---@field Density number # static, read-only
---@field DeviceHeight integer # static, read-only
---@field DeviceWidth integer # static, read-only
---@field FromWindow fun(point: Vector2): Vector2 # static
---@field Height integer # static, read-only
---@field IsShown boolean # static, read-only
---@field Placement Rect # static, read-only
---@field SetResolution fun(width: integer, height: integer) # static
---@field Size Vector2 # static, read-only
---@field StaysAwake boolean # static
---@field ToWindow fun(point: Vector2): Vector2 # static
---@field Width integer # static, read-only
Screen = {}

---@class ScrollBar: TrackWidget
---@field HandleSize number
---@field SetSilently fun(self, wanted: number): boolean
---@field Value number
ScrollBar = {}

---@class ScrollEnds
---@field Clamped ScrollEnds # static
---@field Elastic ScrollEnds # static
---@field Free ScrollEnds # static
---@field ToInt fun(self): integer
ScrollEnds = {}

---@class ScrollRectPool: Component
---@field Reset fun(self, totalItems: integer)
---@field Reset fun(self)
---@field UpdateVisibleItems fun(self)
---@field onScroll ScrollRectPoolEvt
ScrollRectPool = {}

---@class ScrollRectPoolEvt
---@field Add fun(self, listener?: (fun(arg1: integer, arg2?: RectangleTransform)))
---@field Raise fun(self, first: integer, second?: RectangleTransform)
---@field Remove fun(self, listener?: (fun(arg1: integer, arg2?: RectangleTransform)))
---@field RemoveAll fun(self)

---@class ScrollView: CanvasComponent
---@field Content RectangleTransform?
---@field Ends ScrollEnds
---@field GlideTime number
---@field Horizontal boolean
---@field HorizontalBar ScrollBar?
---@field HorizontalPosition number
---@field Inertia boolean
---@field NormalizedPosition Vector2
---@field OnBeginDrag fun(self, pointer: PointerEvent)
---@field OnDrag fun(self, pointer: PointerEvent)
---@field OnEndDrag fun(self, pointer: PointerEvent)
---@field OnWheel fun(self, pointer: PointerEvent)
---@field SpringTime number
---@field ValueChanged Signal_Vector2
---@field Velocity Vector2
---@field Vertical boolean
---@field VerticalBar ScrollBar?
---@field VerticalPosition number
---@field Viewport RectangleTransform?
---@field WheelStep number
ScrollView = {}

---@class ServerListData
---@overload fun(): ServerListData
---@field id integer
---@field ip string
---@field mergeServerID string
---@field name string
---@field port integer
---@field realServerID integer
---@field recommend integer
---@field status integer
ServerListData = {}

---@class Shader: EngineObject
---@field Find fun(name: string): Shader? # static
Shader = {}

---@class Shadow: MeshEffect
---@field Color Color
---@field Distance Vector2
---@field UsesGraphicAlpha boolean
Shadow = {}

---@class Side
---@field Bottom Side # static
---@field Left Side # static
---@field Right Side # static
---@field ToInt fun(self): integer
---@field Top Side # static
Side = {}

---@class Signal
---@overload fun(): Signal
---@field Add fun(self, listener?: (fun()))
---@field Raise fun(self)
---@field Remove fun(self, listener?: (fun()))
---@field RemoveAll fun(self)
Signal = {}

---@class Signal_Boolean
---@overload fun(): Signal_Boolean
---@field Add fun(self, listener?: (fun(obj: boolean)))
---@field Raise fun(self, value: boolean)
---@field Remove fun(self, listener?: (fun(obj: boolean)))
---@field RemoveAll fun(self)

---@class Signal_Int32
---@overload fun(): Signal_Int32
---@field Add fun(self, listener?: (fun(obj: integer)))
---@field Raise fun(self, value: integer)
---@field Remove fun(self, listener?: (fun(obj: integer)))
---@field RemoveAll fun(self)

---@class Signal_Single
---@overload fun(): Signal_Single
---@field Add fun(self, listener?: (fun(obj: number)))
---@field Raise fun(self, value: number)
---@field Remove fun(self, listener?: (fun(obj: number)))
---@field RemoveAll fun(self)

---@class Signal_String
---@overload fun(): Signal_String
---@field Add fun(self, listener?: (fun(obj?: string)))
---@field Raise fun(self, value?: string)
---@field Remove fun(self, listener?: (fun(obj?: string)))
---@field RemoveAll fun(self)

---@class Signal_Vector2
---@overload fun(): Signal_Vector2
---@field Add fun(self, listener?: (fun(obj: Vector2)))
---@field Raise fun(self, value: Vector2)
---@field Remove fun(self, listener?: (fun(obj: Vector2)))
---@field RemoveAll fun(self)

---@class Slider: TrackWidget
---@field Fill RectangleTransform?
---@field Fraction number
---@field Max number
---@field Min number
---@field RoundsValue boolean
---@field SetSilently fun(self, wanted: number): boolean
---@field Value number
Slider = {}

---@class SlotData
---@overload fun(): SlotData
---@overload fun(src: SlotData): SlotData
---@field Clone fun(self): SlotData
---@field CountText string
---@field LeftBottomTag string
---@field LeftTopTag string
---@field RestrictColorTag string
---@field RightTopTag string
---@field RightTopText string
---@field _bLock boolean
---@field luaData any
---@field nCount integer
---@field nParam1 integer
---@field nParam2 integer
---@field nParam3 integer
---@field nSlotDataID integer
---@field nSlotType integer
---@field strIcon string
SlotData = {}

---@class SoundClip: EngineObject
---@field Length number # read-only
SoundClip = {}

---@class SoundProxy: Component
---@field AudioSourcePlay fun(self, clip?: SoundClip)
---@field AudioSourceStop fun(self)
---@field CMaxVoulume number # static, read-only
---@field CMinVolume number # static, read-only
---@field Disable boolean # static
---@field Play fun(self, clip?: SoundClip, volume?: number, pitch?: number): boolean
---@field Play3D fun(self, clip?: SoundClip, pos_x: number, pos_y: number, pos_z: number, volume?: number, pitch?: number)
---@field Play3DSoundByName fun(self, name?: string, pos_x: number, pos_y: number, pos_z: number, volume?: number, pitch?: number, fullPath?: boolean)
---@field PlaySound fun(self, andioSource?: SoundSource)
---@field PlaySoundByName fun(self, name?: string, volume?: number, pitch?: number, fullPath?: boolean)
---@field PlaySoundForLoop fun(self, name?: string, volume?: number, pitch?: number, fullPath?: boolean)
---@field Save fun(newVolume: number) # static
---@field StopSoundForLoop fun(self, name: string)
---@field _isMain boolean
---@field audio3D SoundSource? # read-only
---@field isPlaying boolean # read-only
---@field main SoundProxy? # static, read-only
---@field masterVolume number # static
SoundProxy = {}

---@class SoundSource: Component
---@field Clip SoundClip?
---@field FarDistance number
---@field IsPlaying boolean # read-only
---@field IsPositional boolean
---@field Loops boolean
---@field NearDistance number
---@field Pitch number
---@field Play fun(self)
---@field Play fun(self, volume: number)
---@field PlayOneShot fun(self, clip?: SoundClip, volume?: number)
---@field PlaysOnEnable boolean
---@field Priority integer
---@field Stop fun(self)
---@field Volume number
SoundSource = {}

---@class Spread
---@field least number
---@field most number
---@overload fun(Least: number, Most: number): Spread
---@field Pick fun(self): number
Spread = {}

---@class Sprite: EngineObject
---@overload fun(texture: Texture): Sprite
---@field Pivot Vector2
---@field PixelsPerUnit number
---@field Rect Rect
---@field Size Vector2 # read-only
---@field Texture Texture # read-only
Sprite = {}

---@class SpriteEndAction
---@field Deactivate SpriteEndAction # static
---@field Destroy SpriteEndAction # static
---@field DoNothing SpriteEndAction # static
---@field Hide SpriteEndAction # static
---@field PlayDefault SpriteEndAction # static
---@field ShowStaticFrame SpriteEndAction # static
---@field ToInt fun(self): integer
SpriteEndAction = {}

---@class SpriteManager: MaterialRenderer
---@field CreateSprite fun(self, template: Template): AnimatedSprite
---@field CreateSprite fun(self, template: Template, localPosition: Vector3, localRotation: Quaternion): AnimatedSprite
---@field DistanceBias number
---@field RemoveSprite fun(self, sprite: AnimatedSprite)
SpriteManager = {}

---@class SpriteManagerPool: Component
---@field Instance SpriteManagerPool # static, read-only
---@field IsSpriteReady fun(self, spriteName: string): boolean
---@field createSprite fun(self, spriteName: string, r: integer, g: integer, b: integer, a: integer, lr: integer, lg: integer, lb: integer, la: integer, additiveShader: boolean, transparentShader: boolean): AnimatedSprite?
---@field createSpriteUI fun(self, spriteName: string, sMgrInst?: SpriteManager): AnimatedSprite?, SpriteManager?
---@field getShadow fun(self): AnimatedSprite?
---@field moveSpriteMgrToCenter fun(self)
---@field removeSprite fun(self, spriteRoot?: AnimatedSprite)
SpriteManagerPool = {}

---@class SpriteRenderer: MaterialRenderer
---@field Color Color
---@field Sprite Sprite?
SpriteRenderer = {}

---@class SpriteState
---@overload fun(): SpriteState
---@field CopyAs fun(self, name: string): SpriteState
---@field Count integer
---@field EndAction SpriteEndAction
---@field First integer
---@field Fps number
---@field Name string
---@field Repeats integer
---@field Reverses boolean
SpriteState = {}

---@class Style
---@field Loop Style # static
---@field Once Style # static
---@field PingPong Style # static
---@field ToInt fun(self): integer
Style = {}

---@class TResObjectPool_String_FxResource
---@overload fun(size_max: integer, time_default: number): TResObjectPool_String_FxResource
---@field Add fun(self, key?: string, value?: FxResource, time: number): boolean
---@field Clear fun(self, isdestroy: boolean)
---@field Count integer # read-only
---@field Find fun(self, key?: string, time: number, moveTop: boolean): FxResource?
---@field Remove fun(self, key?: string, isdestroy: boolean): FxResource?
---@field Update fun(self, elapsedTime: number): integer
---@field sizeMax integer
---@field timeDefault number

---@class TResObjectPool_String_MagicFxResource
---@overload fun(size_max: integer, time_default: number): TResObjectPool_String_MagicFxResource
---@field Add fun(self, key?: string, value?: MagicFxResource, time: number): boolean
---@field Clear fun(self, isdestroy: boolean)
---@field Count integer # read-only
---@field Find fun(self, key?: string, time: number, moveTop: boolean): MagicFxResource?
---@field Remove fun(self, key?: string, isdestroy: boolean): MagicFxResource?
---@field Update fun(self, elapsedTime: number): integer
---@field sizeMax integer
---@field timeDefault number

---@class TResObjectPool_String_ResourceBase
---@overload fun(size_max: integer, time_default: number): TResObjectPool_String_ResourceBase
---@field Add fun(self, key?: string, value?: ResourceBase, time: number): boolean
---@field Clear fun(self, isdestroy: boolean)
---@field Count integer # read-only
---@field Find fun(self, key?: string, time: number, moveTop: boolean): ResourceBase?
---@field Remove fun(self, key?: string, isdestroy: boolean): ResourceBase?
---@field Update fun(self, elapsedTime: number): integer
---@field sizeMax integer
---@field timeDefault number

---@class TResource2: ResourceBase
---@overload fun(): TResource2
---@field assetType integer
---@field callback (fun(resource: TResource2))?
---@field data Asset?
---@field type table?
TResource2 = {}

---@class TResourceManager_String_FxResource
---@overload fun(): TResourceManager_String_FxResource
---@field Add fun(self, id: string, res?: FxResource): boolean
---@field Clear fun(self)
---@field Count integer # read-only
---@field Find fun(self, id: string): FxResource?
---@field Remove fun(self, id: string): boolean
---@field Update fun(self): integer
---@field callback (fun(resource?: FxResource))?

---@class TResourceManager_String_MagicFxResource
---@overload fun(): TResourceManager_String_MagicFxResource
---@field Add fun(self, id: string, res?: MagicFxResource): boolean
---@field Clear fun(self)
---@field Count integer # read-only
---@field Find fun(self, id: string): MagicFxResource?
---@field Remove fun(self, id: string): boolean
---@field Update fun(self): integer
---@field callback (fun(resource?: MagicFxResource))?

---@class TResourceManager_String_ResourceBase
---@overload fun(): TResourceManager_String_ResourceBase
---@field Add fun(self, id: string, res?: ResourceBase): boolean
---@field Clear fun(self)
---@field Count integer # read-only
---@field Find fun(self, id: string): ResourceBase?
---@field Remove fun(self, id: string): boolean
---@field Update fun(self): integer
---@field callback (fun(resource?: ResourceBase))?

---@class TagPicker: Component
---@field CurTag string
---@field GetCurTag fun(self): string
---@field SetCurTag fun(self, Tag: string)
TagPicker = {}

---@class TarnFunction
---@field AdditionalApiProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action?: (fun(obj?: HostList<string>))) # static
---@field AdditionalGameProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action?: (fun(obj?: HostList<string>))) # static
---@field AdditionalTarnProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action: (fun(obj?: HostList<string>))) # static
---@field BindByBrindleFacebook fun(token: string) # static
---@field BindByBrindleFacebook fun(permission: HostList<string>|string[], replace: boolean) # static
---@field BindByFacebook fun() # static
---@field BindByFacebook fun(permission: HostList<string>|string[], replace: boolean) # static
---@field BindEmailAccount fun(mailaccount: string, password: string): boolean # static
---@field BindNativePlatform fun() # static
---@field CheckRequestSetNickname fun(nickname: string) # static
---@field ClearInfoForLogin fun() # static
---@field CreateEmailAccount fun(mailaccount: string, password: string): boolean # static
---@field ForgotEmailAccountPassword fun(mailaccount: string): boolean # static
---@field GetAccountId fun(): string # static
---@field GetArgeementStatus fun(): boolean # static
---@field GetBindPlatformList fun(): userdata # static
---@field GetDSSDownloadURL fun(): string # static
---@field GetDeviceId fun(): string # static
---@field GetJsonLoginPasskey fun(): userdata # static
---@field GetLoginPasskey fun(): string # static
---@field GetLoginSession fun(): string # static
---@field GetMobileMailAccount fun(): string # static
---@field GetPassword fun(): string # static
---@field GetPlayerId fun(): string # static
---@field GetServerUrl fun(): string # static
---@field HasInfoForLogin fun(): boolean # static
---@field IsBindAnyPlatform fun(): boolean # static
---@field IsBindEmail fun(): boolean # static
---@field IsBindFacebook fun(): boolean # static
---@field IsBindNativePlatform fun(): boolean # static
---@field IsNewAccount fun(): boolean # static
---@field LoginByBrindleFacebook fun(token: string) # static
---@field LoginByBrindleFacebook fun(updateToken: boolean) # static
---@field LoginByBrindleFacebook fun(permission: HostList<string>|string[], updateToken?: boolean) # static
---@field LoginByFacebook fun(updateToken?: boolean) # static
---@field LoginByFacebook fun(permission: HostList<string>|string[], updateToken?: boolean) # static
---@field LoginByHashAccountId fun() # static
---@field LoginByNativePlatform fun() # static
---@field LoginByOneClick fun() # static
---@field LoginByOneClickV2 fun() # static
---@field LoginByPlayerIDWithPassword fun(playerid?: string, password?: string): boolean # static
---@field LoginBySNSToken fun(platform: PlatformDefinition|integer, token?: string) # static
---@field LoginByZXAccount fun() # static
---@field LoginEmailAccount fun(mailaccount: string, password: string): boolean # static
---@field ModifyEmailAccountPassword fun(password: string, newpassword: string): boolean # static
---@field ModifyPassword fun(newpass: string, confirmnewpass: string): boolean # static
---@field OpenCreateMailPanel fun() # static
---@field OpenForgotMailPanel fun() # static
---@field OpenLoginAccountPanel fun() # static
---@field OpenLoginMailPanel fun() # static
---@field OpenModifyMailPanel fun() # static
---@field OpenUserCenterPanel fun() # static
---@field RequestSetNickname fun(nickname?: string) # static
---@field SetDSSDownloadURL fun(url: string) # static
---@field SetDSSUploadURL fun(url: string) # static
---@field SetImageMessageUploadURL fun(url: string) # static
---@field SetImagePersonalUploadURL fun(url: string) # static
---@field SetMobileMailAccount fun(mailaccount?: string): boolean # static
---@field SetServiceUrl fun(url: string) # static
---@field UnBindEmailAccount fun(mailaccount: string, password: string) # static
---@field UnBindFacebook fun() # static
---@field UnBindNativePlatform fun() # static
---@field UseSystemData fun(enabled: boolean) # static
---@field WebBillingTest_SendTradeData fun() # static
TarnFunction = {}

---@class TarnPlatform
---@field AdditionalApiProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdditionalGameProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdditionalTarnProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdjustVolumeShowUI fun() # static
---@field CloseVolumeUI fun() # static
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DownloadAndPlayFile fun(downloadKey: string) # static
---@field GetEnvironment fun(): string # static
---@field GetMAXVolume fun(): integer # static
---@field GetTarnClass fun(): userdata # static
---@field GetValue_SystemSetting fun(key: string): string # static
---@field GetVolume fun(): integer # static
---@field GiveUpTemporaryVoice fun() # static
---@field Instance fun(): TarnPlatform? # static
---@field IsPlayingFile fun(downloadKey: string): boolean # static
---@field IsPlayingTemporaryVoice fun(): boolean # static
---@field ModifyPassword fun(newpass: string, confirmnewpass: string) # static
---@field MsgProcessAdditionalProtocol fun(self, args?: HostList<string>|string[])
---@field MsgProcessClearUserInfo fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegateBindSuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegateGetSettingComplete fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegateModifySuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegateNeedRelogin fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegatePasswordHadBeenModified fun(self, args?: HostList<string>|string[])
---@field MsgProcessDelegateUnBindSuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessError fun(self, args?: HostList<string>|string[])
---@field MsgProcessGetZXWebURL fun(self, args?: HostList<string>|string[])
---@field MsgProcessImageMessageUploadResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessImagePersonalUploadResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessLoginViewClose fun(self, args?: HostList<string>|string[])
---@field MsgProcessNetError fun(self, args?: HostList<string>|string[])
---@field MsgProcessSuccess fun(self, args?: HostList<string>|string[])
---@field MsgProcessTest fun(self, args?: HostList<string>|string[])
---@field MsgProcessUserCancelVoicePermission fun(self, args?: HostList<string>|string[])
---@field MsgProcessUserRuleNeedsUpdate fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoiceMessageUploadResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoicePermissionDeny fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoicePersonalUploadResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoicePlayComplete fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoicePlayError fun(self, args?: HostList<string>|string[])
---@field MsgProcessVoiceRecordComplete fun(self, args?: HostList<string>|string[])
---@field OpenFanPagePanel fun() # static
---@field OpenFaqPanel fun() # static
---@field OpenLoginAccountPanel fun() # static
---@field OpenLoginPasswordPanel fun() # static
---@field OpenModifyPasswordPanel fun() # static
---@field OpenNewsPanel fun() # static
---@field OpenPlatformBindingPanel fun() # static
---@field OpenPrivacyPanel fun() # static
---@field OpenReadmePanel fun() # static
---@field OpenTelephoneVertifyPanel fun() # static
---@field OpenURL fun(url: string, useTitleBar: boolean, title: string) # static
---@field OpenURLWithFullScreen fun(url: string, useTitleBar: boolean, title: string) # static
---@field OpenUserCenterPanel fun() # static
---@field PlayTemporaryVoice fun() # static
---@field RecordCancel_SyncLock fun() # static
---@field RecordPersonalVoiceStart_SyncLock fun(serverID: string, characterID: string, voiceKey: integer, sec: integer, autoUpload: boolean) # static
---@field RecordPersonalVoiceStart_SyncLock fun(serverID: string, characterID: string, voiceKey: integer, autoUpload: boolean) # static
---@field RecordStart_SyncLock fun(sec: integer, autoUpload: boolean) # static
---@field RecordStart_SyncLock fun(autoUpload: boolean) # static
---@field RecordStop_SyncLock fun() # static
---@field SetEnableMultiVoicePlayer fun(enabled: boolean) # static
---@field SetValue_SystemSetting fun(key: string, value: string) # static
---@field SetVoiceVolume fun(v: integer) # static
---@field SetVolume fun(v: integer) # static
---@field StopAllPlayingFiles fun() # static
---@field StopPlayingFile fun(downloadKey: string) # static
---@field StopTemporaryVoice fun() # static
---@field TARN_PLATFORM_MSG_ADD_PROTOCOL integer # static, read-only
---@field TARN_PLATFORM_MSG_BIND_SUCCESS integer # static, read-only
---@field TARN_PLATFORM_MSG_CLEAR_USERINFO integer # static, read-only
---@field TARN_PLATFORM_MSG_ERROR integer # static, read-only
---@field TARN_PLATFORM_MSG_GET_SETTINGS_COMPLETE integer # static, read-only
---@field TARN_PLATFORM_MSG_GET_ZX_WEB_URL integer # static, read-only
---@field TARN_PLATFORM_MSG_IMAGE_MESSAGE_UPLOAD_RESULT integer # static, read-only
---@field TARN_PLATFORM_MSG_IMAGE_PERSONAL_UPLOAD_RESULT integer # static, read-only
---@field TARN_PLATFORM_MSG_LOGIN_VIEW_CLOSE integer # static, read-only
---@field TARN_PLATFORM_MSG_MODIFY_SUCCESS integer # static, read-only
---@field TARN_PLATFORM_MSG_NEED_RELOGIN integer # static, read-only
---@field TARN_PLATFORM_MSG_NET_ERROR integer # static, read-only
---@field TARN_PLATFORM_MSG_PASSWORD_HAD_BEEN_MODIFIED integer # static, read-only
---@field TARN_PLATFORM_MSG_SUCCESS integer # static, read-only
---@field TARN_PLATFORM_MSG_UNBIND_SUCCESS integer # static, read-only
---@field TARN_PLATFORM_MSG_USER_CANCEL_VOICE_PERMISSION integer # static, read-only
---@field TARN_PLATFORM_MSG_USER_RULE_NEED_UPDATE integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_MESSAGE_UPLOAD_RESULT integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_PERMISSION_DENY integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_PERSONAL_UPLOAD_RESULT integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_PLAY_COMPLETE integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_PLAY_ERROR integer # static, read-only
---@field TARN_PLATFORM_MSG_VOICE_RECORD_COMPLETE integer # static, read-only
---@field TARN_PLATFORM_TEST_MSG integer # static, read-only
---@field UploadHeadIcon fun(serverID: string, characterID: string, imageData: HostList<integer>|integer[]|string) # static
---@field UploadMessageImage fun(largeImage: HostList<integer>|integer[]|string, smallImage: HostList<integer>|integer[]|string) # static
---@field UploadRecentImage fun(serverID: string, characterID: string, imageData: HostList<integer>|integer[]|string) # static
---@field UploadTemporaryVoice fun() # static
---@field doMsgProcessDelegateBindSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateClearUserInfo (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateError (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateGetSettingComplete (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateModifySuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateNeedRelogin (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateNetError (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegatePasswordHadBeenModified (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateTest (fun(obj?: HostList<string>))? # static
---@field doMsgProcessDelegateUnBindSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessGetZXWebURL (fun(obj?: HostList<string>))? # static
---@field doMsgProcessImageMessageUploadFail (fun(obj?: HostList<string>))? # static
---@field doMsgProcessImageMessageUploadSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessImagePersonalUploadFail (fun(obj?: HostList<string>))? # static
---@field doMsgProcessImagePersonalUploadSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessLoginViewClose (fun(obj?: HostList<string>))? # static
---@field doMsgProcessUserCancelVoicePermission (fun(obj?: HostList<string>))? # static
---@field doMsgProcessUserRuleNeedsUpdate (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoiceMessageUploadFail (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoiceMessageUploadSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoicePermissionDeny (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoicePersonalUploadFail (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoicePersonalUploadSuccess (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoicePlayComplete (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoicePlayError (fun(obj?: HostList<string>))? # static
---@field doMsgProcessVoiceRecordComplete (fun(obj?: HostList<string>))? # static
TarnPlatform = {}

---@class TarnTools
---@field CheckNetworkConnection fun(): boolean # static
---@field CopyToClipboard fun(label: string, msg: string, toastMsg: string) # static
---@field CopyToClipboard fun(msg: string, toastMsg: string) # static
---@field CurrentTimeMillis fun(): integer # static
---@field DateTimeToMillis fun(t: userdata): integer # static
---@field DismissProgress fun() # static
---@field GetDeviceLanguage fun(): string # static
---@field GetDeviceLanguageAfterMapping fun(): integer # static
---@field GetFacebookAndroidKeyHashes fun(): string # static
---@field GetNetworkType fun(): string # static
---@field GetSDKLanguage fun(): integer # static
---@field RestartOrrin fun() # static
---@field SafeToast fun(msg: string) # static
---@field SetSDKLanguage fun(language: integer) # static
---@field ShowProgress fun(msg: string) # static
TarnTools = {}

---@class TelephoneVerifyPlatform
---@field Action_DoVerify integer # static, read-only
---@field Action_RequestVerifyCode integer # static, read-only
---@field CheckTelephoneNumberFormat fun(self, telephoneNumber?: string): boolean
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoTelephoneBind fun(self, verifyCode: string)
---@field DoTelephoneVerifyPass fun(self, verifyCode: string)
---@field FixTaiwanTelephoneNumber fun(self, telephoneNumber?: string): string?
---@field GetBindFailCount fun(self): integer
---@field GetBindFailHistory fun(self): integer
---@field GetBindFailTime fun(self): integer
---@field GetPassTime fun(self): integer
---@field GetTelephoneVerifyClass fun(): userdata # static
---@field GetTelephoneVerifyStatus fun(self)
---@field GetVerifyCodeExpiryTime fun(self): integer
---@field Instance fun(): TelephoneVerifyPlatform? # static
---@field IsBind fun(self): boolean
---@field IsWaitToVerify fun(self): boolean
---@field IsWaitingStatus fun(self): boolean
---@field MAX_FAIL_COUNT integer # static, read-only
---@field MsgProcessBindResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessRequestPassResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessSendTelephoneVerifyStatus fun(self, args?: HostList<string>|string[])
---@field MsgProcessSendVerifyCodeResult fun(self, args?: HostList<string>|string[])
---@field RequestTelephoneVerifyPass fun(self)
---@field STATUS_BIND_FAIL integer # static, read-only
---@field STATUS_BIND_SUCCESS integer # static, read-only
---@field STATUS_REQUEST_VERIFY_CODE_FAIL integer # static, read-only
---@field STATUS_REQUEST_VERIFY_CODE_SUCCESS integer # static, read-only
---@field STATUS_TELEPHONE_NUMBER_REPEAT integer # static, read-only
---@field StartTelephoneBind fun(self, telephoneNumber?: string)
---@field TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG string # static, read-only
---@field TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG string # static, read-only
---@field TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG string # static, read-only
---@field TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG string # static, read-only
---@field doEventBindFailLock (fun())? # static
---@field doEventBindFailed (fun())? # static
---@field doEventBindSucceeded (fun())? # static
---@field doEventHasBinded (fun())? # static
---@field doEventRequestPassFailed (fun())? # static
---@field doEventRequestPassSucceeded (fun())? # static
---@field doEventTelephoneNumberRepeat (fun())? # static
---@field doEventVerifyCodeReady (fun())? # static
---@field doEventVerifyCodeTimeout (fun())? # static
TelephoneVerifyPlatform = {}

---@class Template: EngineObject
---@field Create fun(self, parent?: SceneObject): SceneObject
---@field Root SceneObject # read-only
Template = {}

---@class Text: Graphic
---@field Alignment Alignment
---@field Bold boolean
---@field Font Font?
---@field FontSize integer
---@field LineSpacing number
---@field Lines HostList<TextLine> # read-only
---@field Measure fun(self, axis: Axis|integer): LayoutSize
---@field PreferredHeight number # read-only
---@field PreferredWidth number # read-only
---@field RichText boolean
---@field Truncate boolean
---@field Value string
---@field Wrap boolean
Text = {}

---@class TextAsset: EngineObject
---@field Bytes HostList<integer> # read-only
---@field Text string # read-only
TextAsset = {}

---@class TextContent
---@field Any TextContent # static
---@field Integer TextContent # static
---@field Password TextContent # static
---@field ToInt fun(self): integer
TextContent = {}

---@class TextField: Widget
---@field Content TextContent
---@field EditEnded Signal_String
---@field IsEditing boolean # read-only
---@field Label Text?
---@field Limit integer
---@field Multiline boolean
---@field Placeholder Graphic?
---@field ReadOnly boolean
---@field SelectionColor Color
---@field SetSilently fun(self, value?: string)
---@field Submitted Signal_String
---@field Value string
---@field ValueChanged Signal_String
TextField = {}

---@class TextLine
---@field firstCharacter integer
---@field firstQuad integer
---@field quadCount integer
---@field left number
---@field top number
---@field width number
---@field height number
---@field baseline number
---@overload fun(FirstCharacter: integer, FirstQuad: integer, QuadCount: integer, Left: number, Top: number, Width: number, Height: number, Baseline: number): TextLine
TextLine = {}

---@class Texture: EngineObject
---@field Height integer # read-only
---@field IsSmooth boolean
---@field Repeats boolean
---@field Width integer # read-only
Texture = {}

---@class Toggle: Widget
---@field Group ToggleGroup?
---@field IsOn boolean
---@field Mark Graphic?
---@field OnPointerClick fun(self, pointer: PointerEvent)
---@field SetSilently fun(self, isOn: boolean)
---@field ValueChanged Signal_Boolean
Toggle = {}

---@class ToggleGroup: Component
---@field ActiveToggles fun(self): HostList<Toggle>
---@field AllowsNone boolean
---@field SwitchAllOff fun(self)
ToggleGroup = {}

---@class TrackDirection
---@field Down TrackDirection # static
---@field Left TrackDirection # static
---@field Right TrackDirection # static
---@field ToInt fun(self): integer
---@field Up TrackDirection # static
TrackDirection = {}

---@class TrackWidget: Widget
---@field Direction TrackDirection
---@field Handle RectangleTransform?
---@field ValueChanged Signal_Single
TrackWidget = {}

---@class Transform: Component
---@field Angles Vector3
---@field Forward Vector3 # read-only
---@field LocalAngles Vector3
---@field LocalPosition Vector3
---@field LocalRotation Quaternion
---@field LocalScale Vector3
---@field LookAt fun(self, worldPoint: Vector3)
---@field Position Vector3
---@field ResetPose fun(self)
---@field Right Vector3 # read-only
---@field Rotation Quaternion
---@field ToLocal fun(self, worldPoint: Vector3): Vector3
---@field ToWorld fun(self, localPoint: Vector3): Vector3
---@field Up Vector3 # read-only
---@field WorldScale Vector3
Transform = {}

---@class TriggerEntry
---@overload fun(): TriggerEntry
---@field Add fun(self, listener?: (fun(obj?: PointerEvent)))
---@field Event TriggerEvent
---@field Raise fun(self, value?: PointerEvent)
---@field Remove fun(self, listener?: (fun(obj?: PointerEvent)))
---@field RemoveAll fun(self)
TriggerEntry = {}

---@class TriggerEvent
---@field Click TriggerEvent # static
---@field Deselect TriggerEvent # static
---@field Drag TriggerEvent # static
---@field DragBegin TriggerEvent # static
---@field DragEnd TriggerEvent # static
---@field Drop TriggerEvent # static
---@field Enter TriggerEvent # static
---@field Exit TriggerEvent # static
---@field Press TriggerEvent # static
---@field Release TriggerEvent # static
---@field Select TriggerEvent # static
---@field ToInt fun(self): integer
---@field Wheel TriggerEvent # static
TriggerEvent = {}

---@class TweenAlpha: UITweener
---@field Begin fun(target: SceneObject, duration: number, alpha: number): TweenAlpha? # static
---@field canvasGroup CanvasGroup? # read-only
---@field from number
---@field to number
---@field value number
TweenAlpha = {}

---@class TweenPosition: UITweener
---@field Begin fun(target: SceneObject, duration: number, position: Vector3): TweenPosition? # static
---@field Begin fun(target: SceneObject, duration: number, position: Vector3, worldSpace: boolean): TweenPosition? # static
---@field cachedTransform RectangleTransform? # read-only
---@field from Vector3
---@field to Vector3
---@field value Vector3
---@field worldSpace boolean
TweenPosition = {}

---@class TweenScale: UITweener
---@field from Vector3
---@field to Vector3
---@field value Vector3

---@class Type
---@field Horizontal Type # static
---@field ToInt fun(self): integer
---@field Vertical Type # static
Type = {}

---@class UICurrency: Component
---@field CurrencyIcon UIImagePicker?
---@field SetCurrency fun(self, currencyTag: string, count: integer, bEnough: boolean)
---@field SetCurrencyOnly fun(self, count: integer)
---@field SetCurrencyString fun(self, currencyTag: string, showText: string)
---@field SetCurrencyStringOnly fun(self, showText: string)
---@field SetCurrencyWithColor fun(self, currencyTag: string, count: integer, colorTag: string)
---@field _Count Text?
UICurrency = {}

---@class UIDigital: Component
---@field DigitalImgs HostList<UIImagePicker>?
---@field PlusObj SceneObject?
---@field SetValue fun(self, value: integer)
---@field SubObj SceneObject?
---@field Value integer
---@field ZeroIsNegative boolean
UIDigital = {}

---@class UIFixedProgressbarController: Component
---@field MaxValue string?
---@field SetValue fun(self, value?: string)
---@field Value string?
---@field initProgressObj SceneObject?
UIFixedProgressbarController = {}

---@class UIImageColorPicker: TagPicker
---@field uiColorPickerAsset UIImageColorPickerAsset?
UIImageColorPicker = {}

---@class UIImageColorPickerAsset: EngineObject

---@class UIImagePicker: TagPicker
---@field SetCurTagByIndex fun(self, Index: integer)
---@field bSetNative boolean
---@field uiImagePickerAsset UIImagePickerAsset?
UIImagePicker = {}

---@class UIImagePickerAsset: EngineObject

---@class UISizeControl: Component
---@field SetMaxHeight fun(self, value: number)
---@field SetMaxWidth fun(self, value: number)
---@field _maxHeight number
---@field _maxWidth number
UISizeControl = {}

---@class UISlot: Component
---@field ClearSlot fun(self)
---@field GetSlotData fun(self): SlotData?
---@field SetCoolDown fun(self, remainTime: number, totalTime: number)
---@field SetDark fun(self, bDark: boolean)
---@field SetGray fun(self, bgray: boolean)
---@field SetSlotDataLua fun(self, tempData: SlotData, colorTag: integer, nMode: integer)
UISlot = {}

---@class UITweener: Component
---@field AddOnFinished fun(self, callback?: (fun()))
---@field AddOnFinished fun(self, listener: userdata)
---@field Method Method # static
---@field Play fun(self)
---@field Play fun(self, forward: boolean)
---@field PlayForward fun(self)
---@field PlayReverse fun(self)
---@field RemoveOnFinished fun(self, listener: userdata)
---@field ResetToBeginning fun(self)
---@field Sample fun(self, factor: number, isFinished: boolean)
---@field SetEndToCurrentValue fun(self)
---@field SetOnFinished fun(self, callback?: (fun()))
---@field SetOnFinished fun(self, listener: userdata)
---@field SetStartToCurrentValue fun(self)
---@field Style Style # static
---@field Toggle fun(self)
---@field amountPerDelta number # read-only
---@field animationCurve Curve?
---@field callWhenFinished string?
---@field current UITweener? # static
---@field delay number
---@field direction Direction # read-only
---@field duration number
---@field eventReceiver SceneObject?
---@field ignoreTimeScale boolean
---@field method Method
---@field onFinished HostList<userdata>?
---@field steeperCurves boolean
---@field style Style
---@field tweenFactor number
---@field tweenGroup integer
UITweener = {}

---@class UITweenerGroup: Component
---@field PlayForward fun(self)
---@field PlayReverse fun(self)
---@field Reset fun(self)
---@field ResetToBeginning fun(self)
---@field SetOnFinished fun(self, callback?: (fun()))
---@field lastTween UITweener? # read-only
---@field tweenCount integer # read-only
UITweenerGroup = {}

---@class Util
---@field Boolean fun(o?: any): boolean # static
---@field Byte fun(o?: any): integer # static
---@field Event_NameTagClickListener fun(eventObj: SceneObject, UID: integer) # static
---@field Float fun(o?: any): number # static
---@field Int fun(o?: any): integer # static
---@field Log fun(str?: string) # static
---@field LogError fun(str?: string) # static
---@field LogException fun(str?: string) # static
---@field LogWarning fun(str?: string) # static
---@field Long fun(o?: any): integer # static
---@field LuaPathBundle fun(name: string): string # static
---@field NetAvailable boolean # static, read-only
Util = {}

---@class Vector2
---@field x number
---@field y number
---@overload fun(value: number): Vector2
---@overload fun(x: number, y: number): Vector2
---@field Cross fun(value1: Vector2, value2: Vector2): number # static
---@field Distance fun(value1: Vector2, value2: Vector2): number # static
---@field Dot fun(value1: Vector2, value2: Vector2): number # static
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector2, value2: Vector2, amount: number): Vector2 # static
---@field Lerp fun(value1: Vector2, value2: Vector2, amount: Vector2): Vector2 # static
---@field Max fun(value1: Vector2, value2: Vector2): Vector2 # static
---@field Min fun(value1: Vector2, value2: Vector2): Vector2 # static
---@field Normalize fun(value: Vector2): Vector2 # static
---@field One Vector2 # static, read-only
---@field Transform fun(value: Vector2, rotation: Quaternion): Vector2 # static
---@field UnitX Vector2 # static, read-only
---@field UnitY Vector2 # static, read-only
---@field Zero Vector2 # static, read-only
---@operator add(Vector2): Vector2
---@operator div(Vector2): Vector2
---@operator div(number): Vector2
---@operator mul(Vector2): Vector2
---@operator mul(number): Vector2
---@operator sub(Vector2): Vector2
---@operator unm: Vector2
Vector2 = {}

---@class Vector3
---@field x number
---@field y number
---@field z number
---@overload fun(value: number): Vector3
---@overload fun(value: Vector2, z: number): Vector3
---@overload fun(x: number, y: number, z: number): Vector3
---@field Cross fun(vector1: Vector3, vector2: Vector3): Vector3 # static
---@field Distance fun(value1: Vector3, value2: Vector3): number # static
---@field Dot fun(vector1: Vector3, vector2: Vector3): number # static
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector3, value2: Vector3, amount: number): Vector3 # static
---@field Lerp fun(value1: Vector3, value2: Vector3, amount: Vector3): Vector3 # static
---@field Max fun(value1: Vector3, value2: Vector3): Vector3 # static
---@field Min fun(value1: Vector3, value2: Vector3): Vector3 # static
---@field Normalize fun(value: Vector3): Vector3 # static
---@field One Vector3 # static, read-only
---@field Transform fun(value: Vector3, rotation: Quaternion): Vector3 # static
---@field UnitX Vector3 # static, read-only
---@field UnitY Vector3 # static, read-only
---@field UnitZ Vector3 # static, read-only
---@field Zero Vector3 # static, read-only
---@operator add(Vector3): Vector3
---@operator div(Vector3): Vector3
---@operator div(number): Vector3
---@operator mul(Vector3): Vector3
---@operator mul(number): Vector3
---@operator sub(Vector3): Vector3
---@operator unm: Vector3
Vector3 = {}

---@class Vector4
---@field x number
---@field y number
---@field z number
---@field w number
---@overload fun(value: number): Vector4
---@overload fun(value: Vector2, z: number, w: number): Vector4
---@overload fun(value: Vector3, w: number): Vector4
---@overload fun(x: number, y: number, z: number, w: number): Vector4
---@field Cross fun(vector1: Vector4, vector2: Vector4): Vector4 # static
---@field Distance fun(value1: Vector4, value2: Vector4): number # static
---@field Dot fun(vector1: Vector4, vector2: Vector4): number # static
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector4, value2: Vector4, amount: number): Vector4 # static
---@field Lerp fun(value1: Vector4, value2: Vector4, amount: Vector4): Vector4 # static
---@field Max fun(value1: Vector4, value2: Vector4): Vector4 # static
---@field Min fun(value1: Vector4, value2: Vector4): Vector4 # static
---@field Normalize fun(vector: Vector4): Vector4 # static
---@field One Vector4 # static, read-only
---@field Transform fun(value: Vector2, rotation: Quaternion): Vector4 # static
---@field Transform fun(value: Vector3, rotation: Quaternion): Vector4 # static
---@field Transform fun(value: Vector4, rotation: Quaternion): Vector4 # static
---@field UnitX Vector4 # static, read-only
---@field UnitY Vector4 # static, read-only
---@field UnitZ Vector4 # static, read-only
---@field Zero Vector4 # static, read-only
---@operator add(Vector4): Vector4
---@operator div(Vector4): Vector4
---@operator div(number): Vector4
---@operator mul(Vector4): Vector4
---@operator mul(number): Vector4
---@operator sub(Vector4): Vector4
---@operator unm: Vector4
Vector4 = {}

---@class VertexBuilder
---@field Clear fun(self)
---@field VertexCount integer # read-only
VertexBuilder = {}

---@class VerticalLayout: LineLayout
VerticalLayout = {}

---@class Widget: CanvasComponent
---@field DisabledSprite Sprite?
---@field DisabledTint Color
---@field Face Graphic?
---@field HoverSprite Sprite?
---@field HoverTint Color
---@field Interactable boolean
---@field IsUsable boolean # read-only
---@field PressedSprite Sprite?
---@field PressedTint Color
---@field Select fun(self)
Widget = {}

---@class WndButtonMethod: WndEventMethod
---@field _TweenScale TweenScale?
WndButtonMethod = {}

---@class WndClickMethod: WndButtonMethod
---@field OnPointerClick fun(self, pointer?: PointerEvent)
---@field OnPointerDown fun(self, pointer?: PointerEvent)
---@field OnPointerUp fun(self, pointer?: PointerEvent)
---@field SetBtnAction fun(self, action: integer)
---@field UseTween boolean
---@field _ClickString string
---@field _ClickValue integer
---@field btnAction Action_Type
WndClickMethod = {}

---@class WndEventMethod: IWndComponent
---@field _comp Component?
---@field _methodName string
WndEventMethod = {}

---@class WndForm
---@overload fun(ticked: boolean): WndForm
---@field AddReadyEvent fun(self, item?: userdata)
---@field AfterCreate fun(self, args?: HostList<any>|any[])
---@field CFadeOut number # static, read-only
---@field Create fun(self, id: integer, parent?: WndForm, node: userdata, args?: HostList<any>|any[]): boolean
---@field CreateWndForm fun(self, id: integer, args?: HostList<any>|any[], popup: boolean): WndForm?
---@field CreateWndFormAsync fun(self, wnd: WndForm, template?: SceneObject, id: integer, args?: HostList<any>|any[], popup: boolean)
---@field Destroy fun(self)
---@field FLAG_DESTROY integer # static, read-only
---@field FLAG_DONE integer # static, read-only
---@field FLAG_LOADING integer # static, read-only
---@field FLAG_TICK integer # static, read-only
---@field Find fun(self, name: string): SceneObject?
---@field GetBundle fun(self, id: integer, args?: HostList<any>|any[]): string, string
---@field GetLock fun(self): boolean
---@field GetPrefab fun(self, id: integer, args?: HostList<any>|any[]): string
---@field GetWndID fun(self): integer
---@field InitComponents fun(root?: SceneObject, form?: WndForm) # static
---@field IsActive fun(self): boolean
---@field IsPrefabInResource fun(self): boolean
---@field IsQuitApp fun(): boolean # static
---@field IsShow fun(self): boolean
---@field Lock fun(self)
---@field OnGUIPop fun(self)
---@field PostDestroy fun(self)
---@field ProcessKeyClick fun(self, key: Key|integer): boolean
---@field QuitApp fun() # static
---@field RemoveNode fun(self, node: userdata)
---@field SetDeltaXY fun(self, x: number, y: number)
---@field SetFadeIn fun(self, fDuration: number)
---@field SetFadeOut fun(self, fDuration: number, wantDestroy: boolean)
---@field SetFocus fun(self)
---@field SetPos fun(self, x: number, y: number)
---@field SetShow fun(self, b: boolean)
---@field SetSortingLayer fun(self, layerName: string)
---@field SetTop fun(self, b: boolean)
---@field TopNode fun(self, node: userdata)
---@field Unlock fun(self)
---@field UpdateOrder fun(self, depth: integer): integer
---@field WaitQuitApp fun(): boolean # static
---@field cacheTransform RectangleTransform? # read-only
---@field curAlpha number
---@field isDestroy boolean # read-only
---@field isDone boolean # read-only
---@field isFadeOut boolean # read-only
---@field parent WndForm? # read-only
---@field wID integer # read-only
WndForm = {}

---@class WndFormDisplayStatus
---@field Create WndFormDisplayStatus # static
---@field Destroy WndFormDisplayStatus # static
---@field Pop WndFormDisplayStatus # static
---@field Push WndFormDisplayStatus # static
---@field Show WndFormDisplayStatus # static
---@field ToInt fun(self): integer
WndFormDisplayStatus = {}

---@class WndForm_LoadingScreen: WndForm
---@field Instance WndForm_LoadingScreen? # static, read-only
---@field PicIndex integer # static
---@field SetBarText fun(text: string, sizetext?: string): boolean # static
---@field fProgress number # static
---@field showLoading boolean # static
WndForm_LoadingScreen = {}

---@class WndForm_Lua: WndForm
---@overload fun(id: integer): WndForm_Lua
---@field BtnClick_CallBack fun(self, method: string, comp?: Component, pointer?: PointerEvent, action: Action_Type|integer, intValue: integer, strValue: string)
---@field BtnDragBegin_CallBack fun(self, method: string, comp?: Component, pointer?: PointerEvent)
---@field BtnDragEnd_CallBack fun(self, method: string, comp?: Component, pointer?: PointerEvent)
---@field BtnDrag_CallBack fun(self, method: string, comp?: Component, pointer?: PointerEvent)
---@field BtnDrop_CallBack fun(self, method: string, comp?: Component, pointer?: PointerEvent)
---@field BtnPress_CallBack fun(self, method: string, comp?: Component, pressed: boolean, pointer?: PointerEvent, fastest: boolean)
---@field CheckPermission fun(self, permission: string): boolean
---@field CreateLuaWnd fun(self): boolean
---@field Event_AddListener fun(self, eEventType: integer, eEventID: integer, target: SceneObject, method: string)
---@field GetActiveToggles fun(self, group: ToggleGroup): HostList<Toggle>
---@field LoadRawImage fun(self, url: string, method: string, arg?: string)
---@field LoadRawImageCoroutine fun(self, url: string, method: string, arg?: string): userdata
---@field LuaClass table? # read-only
---@field OpenPermissionSetting fun(self)
---@field RequestPermission fun(self, permission: string)
---@field RequestPermissions fun(self, permissions: HostList<string>|string[])
---@field WndPropertyData fun(self, act: EAct|integer, name: string, index: integer, obj?: any, clear: boolean): boolean
---@field sWndFormID string # read-only
WndForm_Lua = {}

---@class WndParticle: IWndComponent
---@field ChangeParticle fun(self, assetName?: string)
---@field iChoose integer
---@field iMaxLayer integer
---@field iStartLayer integer
---@field sAssetName string
---@field sLuaCallbackName string
---@field sLuaPropertyName string
WndParticle = {}

---@class WndProperty: IWndComponent
---@field EAct EAct # static
WndProperty = {}

---@class WndRoot: Component
---@field ActiveLock boolean # static
---@field CMinFarClipPlane number # static, read-only
---@field Destroy fun() # static
---@field ELayer ELayer # static
---@field FindRoot fun(): boolean # static
---@field GetCanvasScaler fun(): CanvasScaler? # static
---@field GetProxyWndForm fun(layer: ELayer|integer): ProxyWndForm? # static
---@field InitGUI fun(target: SceneObject, isEditor: boolean) # static
---@field Lunch fun() # static
---@field ReferenceResolution Vector2 # static, read-only
---@field SetupScreenSize fun() # static
---@field Update fun(dTime: number) # static
---@field _mask SceneObject?
---@field cbWndFormStatus (fun(wid: integer, visual: boolean, status: WndFormDisplayStatus))? # static
---@field click_Eff3 SceneObject? # static, read-only
---@field controlProxyWndform ProxyWndForm? # static, read-only
---@field debugProxyWndform ProxyWndForm? # static, read-only
---@field proxyWndform ProxyWndForm? # static, read-only
---@field rectTrans RectangleTransform? # static, read-only
---@field resolution Vector2 # static, read-only
---@field root SceneObject? # static, read-only
---@field showMask boolean # static
---@field systemProxyWndform ProxyWndForm? # static, read-only
---@field teachProxyWndform ProxyWndForm? # static, read-only
---@field uiCamera Camera? # static, read-only
WndRoot = {}

---@class WndSubProperty: Component
---@field PropertyDecl PropertyDecl # static
---@field _properties HostList<PropertyDecl>
WndSubProperty = {}

---@class WrdFileMgr
---@overload fun(): WrdFileMgr
---@field CheckBlockMoveAdjustY fun(self, posX: number, posY: number): boolean, number
---@field FillIconRectData fun(self, x1: integer, y1: integer, x2: integer, y2: integer, MapCode: integer)
---@field GetIconCode fun(self, posX: integer, posY: integer): boolean, integer
---@field Instance WrdFileMgr # static, read-only
---@field clean fun(self)
---@field getMapBlock fun(self): HostList<integer>
---@field getMapCode fun(self): HostList<tagmapCODEDATA>?
---@field getMapHeight fun(self): integer
---@field getMapWidth fun(self): integer
---@field getServerMapHeight fun(self, levelID: integer): integer
---@field loadLevel fun(self, levelID: integer): boolean
---@field newLevel fun(self, levelID: integer, mapWidth: integer, mapHeight: integer)
---@field printData fun(self)
---@field printToFile fun(self)
---@field setMapCode fun(self, _mapCode: HostList<integer>|integer[])
---@field setMapSize fun(self, _width: integer, _height: integer, _mapCode?: HostList<integer>|integer[])
---@field writeToFile fun(self)
WrdFileMgr = {}

---@class ZXScrollRectSnap: Component
---@field NextPage fun(self)
---@field OnBeginDrag fun(self, pointer: PointerEvent)
---@field OnDrag fun(self, pointer: PointerEvent)
---@field OnEndDrag fun(self, pointer: PointerEvent)
---@field OnSnapFinished (fun(snapIdx: integer))?
---@field PrevPage fun(self)
---@field SetButtonVisible fun(self, status: boolean)
---@field Snap fun(self, forward: boolean)
---@field SnapToPage fun(self, pageIdx: integer, disableEffect: boolean)
---@field _backSpeed number
---@field _minSnapPageWidth number
---@field _snapPageWidth number
---@field curve Curve
---@field dragEnable boolean
---@field fastSnap boolean
---@field horizontalSnap boolean
---@field maxPage integer
---@field nextBtn Button?
---@field onSnapFinished ZXScrollRectSnapEvent
---@field onSnapStart ZXScrollRectSnapStartEvent
---@field prevBtn Button?
---@field snapPageIdx integer # read-only
---@field speed number
ZXScrollRectSnap = {}

---@class ZXScrollRectSnapEvent
---@field Add fun(self, listener?: (fun(obj: integer)))
---@field Raise fun(self, value: integer)
---@field Remove fun(self, listener?: (fun(obj: integer)))
---@field RemoveAll fun(self)

---@class ZXScrollRectSnapStartEvent
---@field Add fun(self, listener?: (fun(obj: integer)))
---@field Raise fun(self, value: integer)
---@field Remove fun(self, listener?: (fun(obj: integer)))
---@field RemoveAll fun(self)

---@class eAction
---@field Cast eAction # static
---@field Effect eAction # static
---@field Start eAction # static
---@field ToInt fun(self): integer
---@field Total eAction # static
eAction = {}

---@class eNetCmd_Extended
---@field BillingActionV2 eNetCmd_Extended # static
---@field BillingActionV2_reply eNetCmd_Extended # static
---@field ForgotMobileMailAccount eNetCmd_Extended # static
---@field ForgotMobileMailAccount_reply eNetCmd_Extended # static
---@field HostInfoAction eNetCmd_Extended # static
---@field HostInfoAction_reply eNetCmd_Extended # static
---@field LoginByMobileMailAccount eNetCmd_Extended # static
---@field LoginByMobileMailAccount_reply eNetCmd_Extended # static
---@field ModifyMobileMailAccountPassword eNetCmd_Extended # static
---@field ModifyMobileMailAccountPassword_reply eNetCmd_Extended # static
---@field RequestMobileMailAccount eNetCmd_Extended # static
---@field RequestMobileMailAccount_reply eNetCmd_Extended # static
---@field RequestMobileMailAccountbySns eNetCmd_Extended # static
---@field RequestMobileMailAccountbySns_reply eNetCmd_Extended # static
---@field RequestPlayerBindSnsData eNetCmd_Extended # static
---@field RequestPlayerBindSnsData_reply eNetCmd_Extended # static
---@field RequestPlayerInfos eNetCmd_Extended # static
---@field RequestPlayerInfos_reply eNetCmd_Extended # static
---@field RequestSettings eNetCmd_Extended # static
---@field RequestSettings_reply eNetCmd_Extended # static
---@field RequestTelephoneBindAction eNetCmd_Extended # static
---@field RequestTelephoneBindAction_reply eNetCmd_Extended # static
---@field RequestTelephonePassAction eNetCmd_Extended # static
---@field RequestTelephonePassAction_reply eNetCmd_Extended # static
---@field RequestTelephoneVerifyStatus eNetCmd_Extended # static
---@field RequestTelephoneVerifyStatus_reply eNetCmd_Extended # static
---@field RequestUploadSessionKey eNetCmd_Extended # static
---@field RequestUploadSessionKey_reply eNetCmd_Extended # static
---@field SteamAction eNetCmd_Extended # static
---@field SteamAction_reply eNetCmd_Extended # static
---@field ToInt fun(self): integer
---@field ZXWEB_BILLING_GETTOKEN eNetCmd_Extended # static
---@field ZXWEB_BILLING_GETTOKEN_REPLY eNetCmd_Extended # static
eNetCmd_Extended = {}

---@class tageventDATA
---@overload fun(): tageventDATA
---@field ByteArrayToStructure fun(self, data: HostList<integer>|integer[]|string, startIndex: integer): integer
---@field StructureToByteArray fun(self): HostList<integer>
---@field eveCode integer
---@field eveData HostList<integer>
---@field eveHardLevel integer
---@field eveItem HostList<integer>
---@field eveX integer
---@field eveY integer
tageventDATA = {}

---@class tagmapCODEDATA
---@overload fun(): tagmapCODEDATA
---@field ByteArrayToStructure fun(self, data: HostList<integer>|integer[]|string, startIndex: integer): integer
---@field StructureToByteArray fun(self): HostList<integer>
---@field mapCode integer
tagmapCODEDATA = {}
