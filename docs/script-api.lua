---@meta
-- What a game's scripts can reach, for the Lua language server. Written by `./run.sh script-api`: do not edit.
--
-- An exported class is a global: `Class.Static`, `Class(arguments)`, `object:Method()`, `object.field`. Where a class is asked
-- for, pass that global: `hero:Get(Camera)`. Values that a method hands out through its parameters follow its result.
-- A structure, such as a vector or a colour, is a copy: change it, then assign it back.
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
---@field Instance AStarMgr? # read-only
---@field QMR_CalculateRoute fun(self, fromPos: Vector3, toPos: Vector3, enableAutoFlag: boolean)
---@field SimulateCaculate fun(self, srcX: integer, srcY: integer, dstX: integer, dstY: integer)
---@field SpawnNodes fun(self)
---@field TotalNodes HostList<PathNodeRealTime> # read-only
AStarMgr = {}

---@class Action_Type
---@field Cancel Action_Type
---@field Confirm Action_Type
---@field None Action_Type
---@field OtherAction1 Action_Type
---@field OtherAction10 Action_Type
---@field OtherAction11 Action_Type
---@field OtherAction12 Action_Type
---@field OtherAction13 Action_Type
---@field OtherAction14 Action_Type
---@field OtherAction15 Action_Type
---@field OtherAction16 Action_Type
---@field OtherAction17 Action_Type
---@field OtherAction18 Action_Type
---@field OtherAction19 Action_Type
---@field OtherAction2 Action_Type
---@field OtherAction20 Action_Type
---@field OtherAction21 Action_Type
---@field OtherAction22 Action_Type
---@field OtherAction23 Action_Type
---@field OtherAction24 Action_Type
---@field OtherAction25 Action_Type
---@field OtherAction26 Action_Type
---@field OtherAction27 Action_Type
---@field OtherAction28 Action_Type
---@field OtherAction29 Action_Type
---@field OtherAction3 Action_Type
---@field OtherAction30 Action_Type
---@field OtherAction31 Action_Type
---@field OtherAction32 Action_Type
---@field OtherAction33 Action_Type
---@field OtherAction4 Action_Type
---@field OtherAction5 Action_Type
---@field OtherAction6 Action_Type
---@field OtherAction7 Action_Type
---@field OtherAction8 Action_Type
---@field OtherAction9 Action_Type
---@field ToInt fun(self): integer
Action_Type = {}

---@class Alignment
---@field LowerCenter Alignment
---@field LowerLeft Alignment
---@field LowerRight Alignment
---@field MiddleCenter Alignment
---@field MiddleLeft Alignment
---@field MiddleRight Alignment
---@field ToInt fun(self): integer
---@field UpperCenter Alignment
---@field UpperLeft Alignment
---@field UpperRight Alignment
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
---@field Direction Direction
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
---@field Clipboard string
---@field DataFolder string # read-only
---@field HasFocus boolean # read-only
---@field IsDevelopmentBuild boolean # read-only
---@field IsPaused boolean # read-only
---@field IsQuitRequested boolean # read-only
---@field OpenWebPage fun(address: string): boolean
---@field PersistentFolder string # read-only
---@field Quit fun()
---@field RunsInBackground boolean
---@field TargetFrameRate integer
Application = {}

---@class Asset: EngineObject

---@class AssetStore
---@field Contains fun(self, name: string): boolean
---@field Load fun(self, name: string, type: table): Asset?
---@field Name string # read-only
---@field UnloadUnused fun()
AssetStore = {}

---@class Axis
---@field Horizontal Axis
---@field ToInt fun(self): integer
---@field Vertical Axis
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
---@field defaultShader Shader # read-only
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
---@field BYTEToSBYTE fun(value: integer): integer
---@field CancelAllNotify fun()
---@field CancelNotify fun(notifyID: integer, title?: string)
---@field CheckAPPVersion_Timming fun()
---@field CheckMainBundleHash_Timming fun()
---@field CheckStringLenInUTF8 fun(str: string, maxLen: integer): string, boolean, integer, integer
---@field ConnectToServer fun(ProxyID: integer, ip?: string, port: integer): boolean
---@field CreateWndFormLua fun(ProxyType: integer, eWndFormID: integer, args?: table, popup: boolean): table?
---@field CreateWndFormLua fun(wnd?: WndForm, eWndFormID: integer, args?: table, popup: boolean): table?
---@field DWORDLONG_LEFT fun(value: integer): integer
---@field DWORDLONG_RIGHT fun(value: integer): integer
---@field DWORDToInt32 fun(value: integer): integer
---@field EncodeToPNG fun(tex: Texture): HostList<integer>
---@field Event_NameTagClickListener fun(eventObj: SceneObject, UID: integer)
---@field FadeOutWndForms fun(ProxyType: integer, fDuration: number, ignoreWID: integer)
---@field ForceCloseConnect fun()
---@field GetAppVersion fun(): integer
---@field GetCurrentUnixTimeString fun(): string
---@field GetDeviceUniqueIdentifier fun(): string
---@field GetMacAddress fun(): string
---@field GetNotifyDateTime fun(iMode: integer, iNextTime: integer, iNextTime2: integer, iNextTime3: integer, iTimeOffset: integer): HostList<integer>
---@field GetPlayerInfos fun()
---@field GetProxyWndForm fun(ProxyType: integer): ProxyWndForm?
---@field GetRectTransformByOBJ fun(obj: SceneObject): RectangleTransform?
---@field GetRectTransformByTrans fun(trans?: Transform): RectangleTransform?
---@field GetSystemMemory fun(): integer
---@field GetTraceDataPrt fun(srcPrt: NetReceivePackerBase, msgCompressSize: integer, msgSize: integer, noEncrypt: boolean, noCompress: boolean, keep: boolean): NetReceivePackerBase?, integer
---@field GetTreasureWebViewCK fun(param?: string): string
---@field HasEntryObject boolean # read-only
---@field InitGoogleIAB fun()
---@field Instance BaseProcLua? # read-only
---@field Int16ToWORD fun(value: integer): integer
---@field Int32ToDWORD fun(value: integer): integer
---@field IsAndroid fun(): boolean
---@field IsDebugConsoleVisible fun(): boolean
---@field IsDevServer fun(): boolean
---@field IsEditor fun(): boolean
---@field IsIOS fun(): boolean
---@field IsOBTServer fun(): boolean
---@field IsOfficialServer fun(): boolean
---@field IsOldVersion fun(): boolean
---@field IsPreviewVersion fun(): boolean
---@field IsThirdDepositApk fun(): boolean
---@field KvoDebugCommand HostMap<string, string> # read-only
---@field MountDebugConsole fun(on: boolean)
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, nextSecond: integer)
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, time: integer)
---@field Notify fun(iconName: string, notifyID: integer, title: string, msg: string, year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer)
---@field OnServerDisconnect fun(self, ProxyID: integer, nReason: integer)
---@field PointIsOverUI fun(ScreenPos: Vector2): boolean
---@field QuitApp fun()
---@field RequestPlayerInfos integer # read-only
---@field RequestPlayerInfos_Reply integer # read-only
---@field ResourceLoadTexture fun(_Path: string): RenderTexture?
---@field SBYTEToBYTE fun(value: integer): integer
---@field ScreenHalfPixel boolean
---@field ScreenOriginHeight integer # read-only
---@field ScreenOriginWidth integer # read-only
---@field SendAttributionMessage fun(mode: string, keys: HostList<string>|string[], Values: HostList<string>|string[])
---@field SetDebugConsoleVisible fun(enable: boolean)
---@field SetQualityLevel fun(iLevel: integer)
---@field SetTarnFunctionURL fun(nType: integer, requestURL: string)
---@field StartWebView fun(sPlayerName: string, iSetID: integer, iZXWebType: integer, lan: string, ctype: string, characterid: string)
---@field TARNURL_TYPE_MSGPHOTO_UPLOAD integer # read-only
---@field TARNURL_TYPE_PHOTO_UPLOAD integer # read-only
---@field TARNURL_TYPE_SERVER integer # read-only
---@field TARNURL_TYPE_VOICE_DOWNLOAD integer # read-only
---@field TARNURL_TYPE_VOICE_UPLOAD integer # read-only
---@field TARN_NETWORK_3G integer # read-only
---@field TARN_NETWORK_4G integer # read-only
---@field TARN_NETWORK_CHECK_TIME integer # read-only
---@field TARN_NETWORK_NONE integer # read-only
---@field TARN_NETWORK_WIFI integer # read-only
---@field WORDToInt16 fun(value: integer): integer
---@field isLoginConnected fun(): boolean
---@field isMapConnected fun(): boolean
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
---@field Instance BinFileMgr # read-only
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
---@field Instance fun(): BrindlePlatform?
---@field OptionAutoOpenURL integer # read-only
---@field OptionPassURL integer # read-only
---@field RequestZXOrderList fun(self, serverID: string, characterID: string, characterName: string)
---@field RequestZXOrderListMultiChar fun(self, serverID: string, characterID: string)
---@field StartZXWeb fun(self, nickname: string, setid: string, redirectno: string, lan: string, ctype: string, characterid: string)
---@field StartZXWebExtend fun(self, nickname: string, setid: string, redirectno: string, lan: string, ctype: string, characterid: string, option: integer)
BrindlePlatform = {}

---@class BuiltInResources
---@field Load fun(path: string, type: table): Asset?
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
---@field Main Camera? # read-only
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
---@field Rebuild fun()
CanvasFrame = {}

---@class CanvasGroup: CanvasComponent
---@field Alpha number
---@field BlocksPointer boolean
---@field Interactable boolean
CanvasGroup = {}

---@class CanvasMode
---@field Camera CanvasMode
---@field Overlay CanvasMode
---@field ToInt fun(self): integer
---@field World CanvasMode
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
---@field Fill ChildSize
---@field Keep ChildSize
---@field Preferred ChildSize
---@field ToInt fun(self): integer
ChildSize = {}

---@class CircleImage: BaseImage
---@field fill boolean
---@field fillPercent number
---@field segements integer
---@field thickness number
CircleImage = {}

---@class Clock
---@field FixedStep number # read-only
---@field FixedTime number # read-only
---@field FrameCount integer # read-only
---@field FrameTime number # read-only
---@field RealTime number # read-only
---@field Time number # read-only
---@field TimeScale number
---@field UnscaledFrameTime number # read-only
---@field UnscaledTime number # read-only
---@field UtcNow userdata # read-only
Clock = {}

---@class Color
---@field r number
---@field g number
---@field b number
---@field a number
---@overload fun(R: number, G: number, B: number, A?: number): Color
---@field Black Color # read-only
---@field Clear Color # read-only
---@field Cyan Color # read-only
---@field Green Color # read-only
---@field Grey Color # read-only
---@field Lerp fun(from: Color, to: Color, t: number): Color
---@field Parse fun(text: string): Color
---@field Red Color # read-only
---@field ToVector fun(self): Vector4
---@field White Color # read-only
---@field Yellow Color # read-only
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
---@field Instance ConfigMgr # read-only
---@field SetConfigVarBool fun(self, var: integer, value: boolean)
---@field SetConfigVarBool fun(self, var: string, value: boolean)
---@field SetConfigVarFloat fun(self, var: integer, value: number)
---@field SetConfigVarInt fun(self, var: integer, value: integer)
---@field SetConfigVarStr fun(self, var: integer, value?: string)
---@field SetConfigVarStrbyStr fun(self, var: string, value?: string)
ConfigMgr = {}

---@class ConfigVar
---@field CachedBundleHash integer # read-only
---@field ClearCache integer # read-only
---@field LoginAccount integer # read-only
---@field Login_Account integer # read-only
---@field Login_Pwd integer # read-only
---@field Notification integer # read-only
---@field SelectServer integer # read-only
---@field TestBGM integer # read-only
---@field TestSE integer # read-only
---@field UserBGM integer # read-only
---@field UserSE integer # read-only
ConfigVar = {}

---@class ContentSizeFitter: CanvasComponent
---@field Height Fit
---@field Width Fit
ContentSizeFitter = {}

---@class CreateJobIMG: Component
---@field Ins CreateJobIMG? # read-only
---@field setHeadIcon fun(self, img: Image, idx: integer)
---@field setSprite fun(self, img: Image, idx: integer)
CreateJobIMG = {}

---@class Curve
---@field Evaluate fun(self, time: number): number
Curve = {}

---@class DebugConsole
---@field IsVisible boolean
DebugConsole = {}

---@class Device
---@field Identifier string # read-only
---@field MemoryMegabytes integer # read-only
---@field QualityLevel integer
Device = {}

---@class Direction
---@field Forward Direction
---@field Reverse Direction
---@field ToInt fun(self): integer
---@field Toggle Direction
Direction = {}

---@class Drawing
---@field CallCount integer # read-only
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
---@field Field_Get EAct
---@field Field_Set EAct
---@field Property_Get EAct
---@field Property_Set EAct
---@field ToInt fun(self): integer
EAct = {}

---@class ELayer
---@field Control ELayer
---@field Debug ELayer
---@field Default ELayer
---@field System ELayer
---@field Teach ELayer
---@field ToInt fun(self): integer
ELayer = {}

---@class EProcID
---@field NULL EProcID
---@field ProcessDelay EProcID
---@field ProcessInMap EProcID
---@field ProcessLoginGame EProcID
---@field ProcessLunchGame EProcID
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
---@field Box EmitterShape
---@field Cone EmitterShape
---@field Ring EmitterShape
---@field Sphere EmitterShape
---@field ToInt fun(self): integer
EmitterShape = {}

---@class EngineLog
---@field Error fun(text: string)
---@field Info fun(text: string)
---@field Warning fun(text: string)
EngineLog = {}

---@class EngineObject
---@field Destroy fun(self, delay?: number)
---@field DestroyNow fun(self)
---@field Name string
EngineObject = {}

---@class EventSystem
---@field Current EventSystem # read-only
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
---@field DELETE_REQUEST string # read-only
---@field DeleteGameRequest fun(requestID: string)
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG integer # read-only
---@field FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG integer # read-only
---@field FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG integer # read-only
---@field FRIENDLIST_API string # read-only
---@field GetBindFacebookUID fun(): string
---@field GetFacebookDisplayName fun(): string
---@field GetFacebookPhotoUri fun(): string
---@field GetFacebookUID fun(): string
---@field GetFriendList fun(): HostList<string>
---@field GetFriendName fun(uid: string): string
---@field GetGameFBUID fun(): string
---@field GetGameRequestList fun()
---@field GetRequestDatatList fun(): HostList<FacebookRequestData>
---@field Instance fun(): FacebookPlatform?
---@field IsBindFacebook fun(): boolean
---@field LOGIN_API string # read-only
---@field LogEvent fun(eventName: string)
---@field LogEvent fun(eventName: string, valueToSum: number)
---@field LogEvent fun(eventName: string, info: HostMap<string, any>|table<string, any>)
---@field LogEvent fun(eventName: string, valueToSum: number, info: HostMap<string, any>|table<string, any>)
---@field MsgProcessOnCancel fun(self, args?: HostList<string>|string[])
---@field MsgProcessOnError fun(self, args?: HostList<string>|string[])
---@field MsgProcessOnSuccess fun(self, args?: HostList<string>|string[])
---@field POSTMESSAGE_API string # read-only
---@field POSTPHOTO_API string # read-only
---@field REQUEST_PERMISSION_API string # read-only
---@field Regist_Facebook_APPID_Game string
---@field Regist_Facebook_APPID_Login string
---@field RequestFriendList fun()
---@field SEND_GAME_REQUEST_API string # read-only
---@field SEND_REQUEST_DATA_API string # read-only
---@field SHARELINK_API string # read-only
---@field SHAREPHOTO_API string # read-only
---@field SendGameRequest fun(title: string, message: string, repeatInvite: boolean)
---@field SetGameFacebookAppId fun(appid: string)
---@field SetGameFacebookAppName fun(appname: string)
---@field ShareLink fun(appLinkUrl: string)
---@field SharePhoto fun(imageData: HostList<integer>|integer[]|string)
---@field doMsgProcessCallbackOnCancel (fun(obj?: HostList<string>))?
---@field doMsgProcessCallbackOnError (fun(obj?: HostList<string>))?
---@field doMsgProcessCallbackOnSuccess (fun(obj?: HostList<string>))?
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
---@field Circle FillShape
---@field Half FillShape
---@field Quarter FillShape
---@field Straight FillShape
---@field ToInt fun(self): integer
FillShape = {}

---@class Fit
---@field Min Fit
---@field None Fit
---@field Preferred Fit
---@field ToInt fun(self): integer
Fit = {}

---@class Font: EngineObject
---@field Default Font # read-only
---@field HasCharacter fun(self, codePoint: integer): boolean
Font = {}

---@class FpsOverlay
---@field IsVisible boolean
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
---@field GetGMCommands fun(cmd: string, comment: string)
---@field Init fun()
---@field InitDone fun()
GMCommandHelper = {}

---@class GameProcMgr: CProcManager
---@field CreateInstance fun()
---@field Instance GameProcMgr? # read-only
---@field ReleaseInstance fun()
GameProcMgr = {}

---@class GooglePlatform
---@field CancelAllNotify fun(self)
---@field CancelNotify fun(self, notifyID: integer)
---@field ConsumeAllForTest fun(self)
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoPurchase fun(self, designID: string, serverID: string, characterID: string, characterName: string, extraInformation: string)
---@field GOOGLE_LOGIN_CANCEL_MSG integer # read-only
---@field GOOGLE_LOGIN_FAIL_MSG integer # read-only
---@field GOOGLE_LOGIN_SUCCESS_MSG integer # read-only
---@field GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG integer # read-only
---@field GOOGLE_PLATFORM_GOOGLE_PLAY_API_INIT_RESULT_MSG integer # read-only
---@field GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG integer # read-only
---@field GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH integer # read-only
---@field GOOGLE_PLATFORM_INIT_FINISHED_MSG integer # read-only
---@field GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG integer # read-only
---@field GOOGLE_PLATFORM_PURCHASE_FAIL_MSG integer # read-only
---@field GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG integer # read-only
---@field GOOGLE_PLATFORM_SEND_ZX_ORDER_LIST integer # read-only
---@field GOOGLE_PLATFORM_VERIFY_FAIL_MSG integer # read-only
---@field GOOGLE_REVOKE_ACCESS_MSG integer # read-only
---@field GetBindGoogleUID fun(): string
---@field GetGoogleAccountDisplayName fun(): string
---@field GetGoogleAccountEmail fun(): string
---@field GetGoogleAccountPhotoUri fun(): string
---@field GetGoogleAccountType fun(): string
---@field GetGoogleAccountUID fun(): string
---@field GetGoogleClass fun(): userdata
---@field GetSkuCurrency fun(self, sku: string): string
---@field GetSkuFormatPrice fun(self, sku: string): string
---@field GetSkuPrice fun(self, sku: string): string
---@field IncrementAchievements fun(self, achievementId: string, steps: integer)
---@field InitGoogleIAB fun(self, publicKey: string)
---@field InitGooglePlayApi fun(self)
---@field Instance fun(): GooglePlatform?
---@field IsBindGoogle fun(): boolean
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
---@field RevokeAccess fun()
---@field ShowArchievemet fun(self)
---@field SignOut fun()
---@field UnlockAchievement fun(self, achievementId: string, showsCompletionNotification: boolean)
---@field doEventDeviceNotSupportGooglePlayService (fun())?
---@field doEventGooglePlayApiConnected (fun())?
---@field doEventGooglePlayApiConnectionSuspended (fun())?
---@field doEventGooglePlayLoginCancel (fun(obj?: HostList<string>))?
---@field doEventGooglePlayLoginFail (fun(obj?: HostList<string>))?
---@field doEventGooglePlayLoginSuccess (fun(obj?: HostList<string>))?
---@field doEventGooglePlayRevokeAccess (fun(obj?: HostList<string>))?
---@field doEventInitFailed (fun())?
---@field doEventInitSucceeded (fun())?
---@field doEventMissGoogleAccount (fun())?
---@field doEventPurchaseFailed (fun())?
---@field doEventPurchaseSucceeded (fun())?
---@field doEventRSAKeyNotMatch (fun())?
---@field doEventRequestGold (fun())?
---@field doEventUserCanceled (fun())?
---@field doEventVerifyFail (fun())?
GooglePlatform = {}

---@class GradientText: MeshEffect
---@field GradientType Type
---@field ModifyMesh fun(self, mesh: VertexBuilder)
---@field Offset number
---@field SetGradientColor fun(self, sColor: Color, eColor: Color)
---@field SetGray fun(self, isGray: boolean)
---@field Type Type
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
---@field IOS_PLATFORM_CANCEL_PURCHASE_MSG integer # read-only
---@field IOS_PLATFORM_GAMECENTER_LOGIN_FAIL_MSG integer # read-only
---@field IOS_PLATFORM_GAMECENTER_LOGIN_SUCCESS_MSG integer # read-only
---@field IOS_PLATFORM_GAME_CENTER_AUTHENTICATE_RESULT_MSG integer # read-only
---@field IOS_PLATFORM_INIT_FINISHED_MSG integer # read-only
---@field IOS_PLATFORM_LOAD_ACHIEVEMENTS_MSG integer # read-only
---@field IOS_PLATFORM_PURCHASE_FAIL_MSG integer # read-only
---@field IOS_PLATFORM_PURCHASE_FINISHED_MSG integer # read-only
---@field IOS_PLATFORM_SEND_ZX_ORDER_LIST integer # read-only
---@field IOS_PLATFORM_VERIFY_FAIL_MSG integer # read-only
---@field Instance fun(): IOSPlatform?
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
---@field doEventGameCenterAuthenticateFailed (fun())?
---@field doEventGameCenterAuthenticateSucceeded (fun())?
---@field doEventInitFailed (fun())?
---@field doEventInitSucceeded (fun())?
---@field doEventLoadAchievementsDone (fun())?
---@field doEventPurchaseFailed (fun())?
---@field doEventPurchaseSucceeded (fun())?
---@field doEventRequestGold (fun())?
---@field doEventUserCanceled (fun())?
---@field doEventVerifyFail (fun())?
IOSPlatform = {}

---@class IWndComponent: Component
---@field DinitComponent fun(self, wnd?: WndForm)
---@field InitComponent fun(self, wnd?: WndForm)
IWndComponent = {}

---@class IconTextureMgr
---@field GetIconSprite fun(self, iconName: string, nMode: integer): Sprite?
---@field Instance IconTextureMgr # read-only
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
---@field Filled ImageKind
---@field Simple ImageKind
---@field Sliced ImageKind
---@field Tiled ImageKind
---@field ToInt fun(self): integer
ImageKind = {}

---@class ImmediateGui
---@field Covers fun(pointerPosition: Vector2): boolean
---@field HasKeyboard boolean # read-only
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
---@field IsHeld fun(key: Key|integer): boolean
---@field IsHeld fun(button: MouseButton|integer): boolean
---@field PointerMovement Vector2 # read-only
---@field PointerPosition Vector2 # read-only
---@field TouchCount integer # read-only
---@field WentDown fun(key: Key|integer): boolean
---@field WentDown fun(button: MouseButton|integer): boolean
---@field WentUp fun(key: Key|integer): boolean
---@field WentUp fun(button: MouseButton|integer): boolean
---@field Wheel Vector2 # read-only
Input = {}

---@class Key
---@field A Key
---@field B Key
---@field BackQuote Key
---@field Backspace Key
---@field C Key
---@field D Key
---@field Delete Key
---@field Digit0 Key
---@field Digit1 Key
---@field Digit2 Key
---@field Digit3 Key
---@field Digit4 Key
---@field Digit5 Key
---@field Digit6 Key
---@field Digit7 Key
---@field Digit8 Key
---@field Digit9 Key
---@field Down Key
---@field E Key
---@field End Key
---@field Enter Key
---@field Equals Key
---@field Escape Key
---@field F Key
---@field F1 Key
---@field F10 Key
---@field F11 Key
---@field F12 Key
---@field F2 Key
---@field F3 Key
---@field F4 Key
---@field F5 Key
---@field F6 Key
---@field F7 Key
---@field F8 Key
---@field F9 Key
---@field G Key
---@field H Key
---@field Home Key
---@field I Key
---@field J Key
---@field K Key
---@field L Key
---@field Left Key
---@field LeftAlt Key
---@field LeftControl Key
---@field LeftShift Key
---@field M Key
---@field Minus Key
---@field N Key
---@field None Key
---@field O Key
---@field P Key
---@field PageDown Key
---@field PageUp Key
---@field Q Key
---@field R Key
---@field Right Key
---@field RightAlt Key
---@field RightControl Key
---@field RightShift Key
---@field S Key
---@field Space Key
---@field T Key
---@field Tab Key
---@field ToInt fun(self): integer
---@field U Key
---@field Up Key
---@field V Key
---@field W Key
---@field X Key
---@field Y Key
---@field Z Key
Key = {}

---@class LayerSet
---@field bits integer
---@overload fun(Bits: integer): LayerSet
---@field All LayerSet # read-only
---@field Has fun(self, layer: integer): boolean
---@field Of fun(...: string): LayerSet
LayerSet = {}

---@class Layers
---@field NumberOf fun(name: string): integer
---@field SortingRankOf fun(name: string): integer
Layers = {}

---@class Layout
---@field SettleNow fun()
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
---@field FxData FxData
---@field FxDatas FxDatas
---@field NotRepeating boolean
---@field doAction HostList<integer>
---@field eAction eAction
---@field editorDelay HostList<number>
---@field fx HostList<FxDatas>
---@field hitDelay number
---@field id string
---@field segmentDelay number
MagicFxData = {}

---@class MagicFxLoader
---@overload fun(): MagicFxLoader
---@field FxLoader FxLoader
---@field FxLoaders FxLoaders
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
---@field Instance MagicLoader? # read-only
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
---@field Additive Material # read-only
---@field Color Color
---@field Default Material # read-only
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
---@field BounceIn Method
---@field BounceOut Method
---@field EaseIn Method
---@field EaseInOut Method
---@field EaseOut Method
---@field Linear Method
---@field ToInt fun(self): integer
Method = {}

---@class MouseButton
---@field Left MouseButton
---@field Middle MouseButton
---@field Right MouseButton
---@field ToInt fun(self): integer
MouseButton = {}

---@class MusicProxy: Component
---@field CMaxVoulume number # read-only
---@field CMinVolume number # read-only
---@field OnMusicLoaded fun(self, values?: HostList<Asset>|Asset[])
---@field Play fun(self, clip?: SoundClip, volume?: number, bundleOp?: userdata): boolean
---@field Play fun(self, name?: string, volume?: number): boolean
---@field PlayPreMusic fun(self, volume: number): boolean
---@field Save fun(newVolume: number)
---@field SetMute fun(self, mute: boolean)
---@field Stop fun(self, froced: boolean)
---@field _isMain boolean
---@field main MusicProxy? # read-only
---@field masterVolume number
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
---@field CallInit fun()
---@field Instance NetReceiverLua # read-only
---@field LuaClass string
---@field LuaClassObj any
---@field OnInit fun()
---@field OnNetCallbackFunc fun(protocol: integer, data: HostList<integer>|integer[]|string)
---@field OnNetCallbackFunc fun(protocol: integer, netData: NetReceivePackerBase)
---@field OnServerConnected fun()
---@field OnServerDisconnect fun(ProxyID: integer, nReason: integer)
---@field SetCbNetReceiverLua fun(sLuaClass: string, NetReceiverObj?: any)
---@field SetNetCallbackFuncLua fun(protocol: integer, cbFun: string)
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
---@field LandscapeLeft Orientations
---@field LandscapeRight Orientations
---@field Portrait Orientations
---@field PortraitUpsideDown Orientations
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
---@field NintendoSwitch PlatformDefinition
---@field None PlatformDefinition
---@field ToInt fun(self): integer
PlatformDefinition = {}

---@class PlayerCamControl: Component
---@field CAMZ_DIS number
---@field CAM_HEIGHT number
---@field CAM_QUATERNION Quaternion
---@field GetMainCamera fun(self): Camera
---@field Instance PlayerCamControl? # read-only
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
---@field Delete fun(key: string)
---@field GetFloat fun(key: string, fallback?: number): number
---@field GetInt fun(key: string, fallback?: integer): integer
---@field GetString fun(key: string, fallback?: string): string
---@field Has fun(key: string): boolean
---@field Save fun()
---@field SetFloat fun(key: string, value: number)
---@field SetInt fun(key: string, value: integer)
---@field SetString fun(key: string, value: string)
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
---@field CreateFromAxisAngle fun(axis: Vector3, angle: number): Quaternion
---@field Dot fun(quaternion1: Quaternion, quaternion2: Quaternion): number
---@field Identity Quaternion # read-only
---@field Inverse fun(value: Quaternion): Quaternion
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(quaternion1: Quaternion, quaternion2: Quaternion, amount: number): Quaternion
---@field Normalize fun(value: Quaternion): Quaternion
---@field Slerp fun(quaternion1: Quaternion, quaternion2: Quaternion, amount: number): Quaternion
---@field Zero Quaternion # read-only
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
---@field TryHit fun(ray: Ray): boolean, RayHit
---@field TryHit fun(ray: Ray, layers: LayerSet): boolean, RayHit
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
---@field Between fun(min: Vector2, max: Vector2): Rect
---@field Center Vector2 # read-only
---@field Contains fun(self, point: Vector2): boolean
---@field Intersect fun(self, other: Rect): Rect
---@field Max Vector2 # read-only
---@field Min Vector2 # read-only
---@field Overlaps fun(self, other: Rect): boolean
---@field Scale fun(self, factor: Vector2): Rect
---@field Size Vector2 # read-only
---@field Unit Rect # read-only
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
---@field Instance ResMgr # read-only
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
---@field DoUnloadNow fun(ignoreIdle: boolean)
---@field Start fun()
---@field Update fun()
---@field idle boolean
---@field switchScene boolean
ResourceUnloader = {}

---@class Rotation
---@field Facing fun(direction: Vector3): Quaternion
---@field FromAngles fun(degrees: Vector3): Quaternion
---@field ToAngles fun(rotation: Quaternion): Vector3
Rotation = {}

---@class RuvImage: Image
---@field GetModifiedMaterial fun(self, material: Material): Material
---@field GrayScaleAmount number
---@field defaultMaterial Material # read-only
---@field defaultShader Shader # read-only
RuvImage = {}

---@class SMapTextureMgr
---@overload fun(): SMapTextureMgr
---@field GetSMapSprite fun(self, smapName: string): Sprite?
---@field Instance SMapTextureMgr # read-only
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
---@field CurrentName string # read-only
---@field Find fun(path: string): SceneObject?
---@field FindByTag fun(tag: string): SceneObject?
---@field FindComponent fun(type: table): Component?
---@field Load fun(name: string, additive?: boolean)
---@field LoadAsync fun(name: string, additive?: boolean): Operation_SceneAsset
---@field Roots HostList<SceneObject> # read-only
Scenes = {}

---@class Screen
---@field AllowedOrientations Orientations
---@field Capture fun(): Texture?
---@field Density number # read-only
---@field DeviceHeight integer # read-only
---@field DeviceWidth integer # read-only
---@field FromWindow fun(point: Vector2): Vector2
---@field Height integer # read-only
---@field IsShown boolean # read-only
---@field Placement Rect # read-only
---@field SetResolution fun(width: integer, height: integer)
---@field Size Vector2 # read-only
---@field StaysAwake boolean
---@field ToWindow fun(point: Vector2): Vector2
---@field Width integer # read-only
Screen = {}

---@class ScrollBar: TrackWidget
---@field HandleSize number
---@field SetSilently fun(self, wanted: number): boolean
---@field Value number
ScrollBar = {}

---@class ScrollEnds
---@field Clamped ScrollEnds
---@field Elastic ScrollEnds
---@field Free ScrollEnds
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
---@field Find fun(name: string): Shader?
Shader = {}

---@class Shadow: MeshEffect
---@field Color Color
---@field Distance Vector2
---@field UsesGraphicAlpha boolean
Shadow = {}

---@class Side
---@field Bottom Side
---@field Left Side
---@field Right Side
---@field ToInt fun(self): integer
---@field Top Side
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
---@field CMaxVoulume number # read-only
---@field CMinVolume number # read-only
---@field Disable boolean
---@field Play fun(self, clip?: SoundClip, volume?: number, pitch?: number): boolean
---@field Play3D fun(self, clip?: SoundClip, pos_x: number, pos_y: number, pos_z: number, volume?: number, pitch?: number)
---@field Play3DSoundByName fun(self, name?: string, pos_x: number, pos_y: number, pos_z: number, volume?: number, pitch?: number, fullPath?: boolean)
---@field PlaySound fun(self, andioSource?: SoundSource)
---@field PlaySoundByName fun(self, name?: string, volume?: number, pitch?: number, fullPath?: boolean)
---@field PlaySoundForLoop fun(self, name?: string, volume?: number, pitch?: number, fullPath?: boolean)
---@field Save fun(newVolume: number)
---@field StopSoundForLoop fun(self, name: string)
---@field _isMain boolean
---@field audio3D SoundSource? # read-only
---@field isPlaying boolean # read-only
---@field main SoundProxy? # read-only
---@field masterVolume number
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
---@field Deactivate SpriteEndAction
---@field Destroy SpriteEndAction
---@field DoNothing SpriteEndAction
---@field Hide SpriteEndAction
---@field PlayDefault SpriteEndAction
---@field ShowStaticFrame SpriteEndAction
---@field ToInt fun(self): integer
SpriteEndAction = {}

---@class SpriteManager: MaterialRenderer
---@field CreateSprite fun(self, template: Template): AnimatedSprite
---@field CreateSprite fun(self, template: Template, localPosition: Vector3, localRotation: Quaternion): AnimatedSprite
---@field DistanceBias number
---@field RemoveSprite fun(self, sprite: AnimatedSprite)
SpriteManager = {}

---@class SpriteManagerPool: Component
---@field Instance SpriteManagerPool # read-only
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
---@field Loop Style
---@field Once Style
---@field PingPong Style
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
---@field AdditionalApiProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action?: (fun(obj?: HostList<string>)))
---@field AdditionalGameProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action?: (fun(obj?: HostList<string>)))
---@field AdditionalTarnProtocol fun(addition_cmd: eNetCmd_Extended|integer, args: HostList<string>|string[], addition_cmd_reply: eNetCmd_Extended|integer, action: (fun(obj?: HostList<string>)))
---@field BindByBrindleFacebook fun(token: string)
---@field BindByBrindleFacebook fun(permission: HostList<string>|string[], replace: boolean)
---@field BindByFacebook fun()
---@field BindByFacebook fun(permission: HostList<string>|string[], replace: boolean)
---@field BindEmailAccount fun(mailaccount: string, password: string): boolean
---@field BindNativePlatform fun()
---@field CheckRequestSetNickname fun(nickname: string)
---@field ClearInfoForLogin fun()
---@field CreateEmailAccount fun(mailaccount: string, password: string): boolean
---@field ForgotEmailAccountPassword fun(mailaccount: string): boolean
---@field GetAccountId fun(): string
---@field GetArgeementStatus fun(): boolean
---@field GetBindPlatformList fun(): userdata
---@field GetDSSDownloadURL fun(): string
---@field GetDeviceId fun(): string
---@field GetJsonLoginPasskey fun(): userdata
---@field GetLoginPasskey fun(): string
---@field GetLoginSession fun(): string
---@field GetMobileMailAccount fun(): string
---@field GetPassword fun(): string
---@field GetPlayerId fun(): string
---@field GetServerUrl fun(): string
---@field HasInfoForLogin fun(): boolean
---@field IsBindAnyPlatform fun(): boolean
---@field IsBindEmail fun(): boolean
---@field IsBindFacebook fun(): boolean
---@field IsBindNativePlatform fun(): boolean
---@field IsNewAccount fun(): boolean
---@field LoginByBrindleFacebook fun(token: string)
---@field LoginByBrindleFacebook fun(updateToken: boolean)
---@field LoginByBrindleFacebook fun(permission: HostList<string>|string[], updateToken?: boolean)
---@field LoginByFacebook fun(updateToken?: boolean)
---@field LoginByFacebook fun(permission: HostList<string>|string[], updateToken?: boolean)
---@field LoginByHashAccountId fun()
---@field LoginByNativePlatform fun()
---@field LoginByOneClick fun()
---@field LoginByOneClickV2 fun()
---@field LoginByPlayerIDWithPassword fun(playerid?: string, password?: string): boolean
---@field LoginBySNSToken fun(platform: PlatformDefinition|integer, token?: string)
---@field LoginByZXAccount fun()
---@field LoginEmailAccount fun(mailaccount: string, password: string): boolean
---@field ModifyEmailAccountPassword fun(password: string, newpassword: string): boolean
---@field ModifyPassword fun(newpass: string, confirmnewpass: string): boolean
---@field OpenCreateMailPanel fun()
---@field OpenForgotMailPanel fun()
---@field OpenLoginAccountPanel fun()
---@field OpenLoginMailPanel fun()
---@field OpenModifyMailPanel fun()
---@field OpenUserCenterPanel fun()
---@field RequestSetNickname fun(nickname?: string)
---@field SetDSSDownloadURL fun(url: string)
---@field SetDSSUploadURL fun(url: string)
---@field SetImageMessageUploadURL fun(url: string)
---@field SetImagePersonalUploadURL fun(url: string)
---@field SetMobileMailAccount fun(mailaccount?: string): boolean
---@field SetServiceUrl fun(url: string)
---@field UnBindEmailAccount fun(mailaccount: string, password: string)
---@field UnBindFacebook fun()
---@field UnBindNativePlatform fun()
---@field UseSystemData fun(enabled: boolean)
---@field WebBillingTest_SendTradeData fun()
TarnFunction = {}

---@class TarnPlatform
---@field AdditionalApiProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdditionalGameProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdditionalTarnProtocol fun(self, addition_cmd: integer, args: HostList<string>|string[])
---@field AdjustVolumeShowUI fun()
---@field CloseVolumeUI fun()
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DownloadAndPlayFile fun(downloadKey: string)
---@field GetEnvironment fun(): string
---@field GetMAXVolume fun(): integer
---@field GetTarnClass fun(): userdata
---@field GetValue_SystemSetting fun(key: string): string
---@field GetVolume fun(): integer
---@field GiveUpTemporaryVoice fun()
---@field Instance fun(): TarnPlatform?
---@field IsPlayingFile fun(downloadKey: string): boolean
---@field IsPlayingTemporaryVoice fun(): boolean
---@field ModifyPassword fun(newpass: string, confirmnewpass: string)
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
---@field OpenFanPagePanel fun()
---@field OpenFaqPanel fun()
---@field OpenLoginAccountPanel fun()
---@field OpenLoginPasswordPanel fun()
---@field OpenModifyPasswordPanel fun()
---@field OpenNewsPanel fun()
---@field OpenPlatformBindingPanel fun()
---@field OpenPrivacyPanel fun()
---@field OpenReadmePanel fun()
---@field OpenTelephoneVertifyPanel fun()
---@field OpenURL fun(url: string, useTitleBar: boolean, title: string)
---@field OpenURLWithFullScreen fun(url: string, useTitleBar: boolean, title: string)
---@field OpenUserCenterPanel fun()
---@field PlayTemporaryVoice fun()
---@field RecordCancel_SyncLock fun()
---@field RecordPersonalVoiceStart_SyncLock fun(serverID: string, characterID: string, voiceKey: integer, sec: integer, autoUpload: boolean)
---@field RecordPersonalVoiceStart_SyncLock fun(serverID: string, characterID: string, voiceKey: integer, autoUpload: boolean)
---@field RecordStart_SyncLock fun(sec: integer, autoUpload: boolean)
---@field RecordStart_SyncLock fun(autoUpload: boolean)
---@field RecordStop_SyncLock fun()
---@field SetEnableMultiVoicePlayer fun(enabled: boolean)
---@field SetValue_SystemSetting fun(key: string, value: string)
---@field SetVoiceVolume fun(v: integer)
---@field SetVolume fun(v: integer)
---@field StopAllPlayingFiles fun()
---@field StopPlayingFile fun(downloadKey: string)
---@field StopTemporaryVoice fun()
---@field TARN_PLATFORM_MSG_ADD_PROTOCOL integer # read-only
---@field TARN_PLATFORM_MSG_BIND_SUCCESS integer # read-only
---@field TARN_PLATFORM_MSG_CLEAR_USERINFO integer # read-only
---@field TARN_PLATFORM_MSG_ERROR integer # read-only
---@field TARN_PLATFORM_MSG_GET_SETTINGS_COMPLETE integer # read-only
---@field TARN_PLATFORM_MSG_GET_ZX_WEB_URL integer # read-only
---@field TARN_PLATFORM_MSG_IMAGE_MESSAGE_UPLOAD_RESULT integer # read-only
---@field TARN_PLATFORM_MSG_IMAGE_PERSONAL_UPLOAD_RESULT integer # read-only
---@field TARN_PLATFORM_MSG_LOGIN_VIEW_CLOSE integer # read-only
---@field TARN_PLATFORM_MSG_MODIFY_SUCCESS integer # read-only
---@field TARN_PLATFORM_MSG_NEED_RELOGIN integer # read-only
---@field TARN_PLATFORM_MSG_NET_ERROR integer # read-only
---@field TARN_PLATFORM_MSG_PASSWORD_HAD_BEEN_MODIFIED integer # read-only
---@field TARN_PLATFORM_MSG_SUCCESS integer # read-only
---@field TARN_PLATFORM_MSG_UNBIND_SUCCESS integer # read-only
---@field TARN_PLATFORM_MSG_USER_CANCEL_VOICE_PERMISSION integer # read-only
---@field TARN_PLATFORM_MSG_USER_RULE_NEED_UPDATE integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_MESSAGE_UPLOAD_RESULT integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_PERMISSION_DENY integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_PERSONAL_UPLOAD_RESULT integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_PLAY_COMPLETE integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_PLAY_ERROR integer # read-only
---@field TARN_PLATFORM_MSG_VOICE_RECORD_COMPLETE integer # read-only
---@field TARN_PLATFORM_TEST_MSG integer # read-only
---@field UploadHeadIcon fun(serverID: string, characterID: string, imageData: HostList<integer>|integer[]|string)
---@field UploadMessageImage fun(largeImage: HostList<integer>|integer[]|string, smallImage: HostList<integer>|integer[]|string)
---@field UploadRecentImage fun(serverID: string, characterID: string, imageData: HostList<integer>|integer[]|string)
---@field UploadTemporaryVoice fun()
---@field doMsgProcessDelegateBindSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateClearUserInfo (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateError (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateGetSettingComplete (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateModifySuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateNeedRelogin (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateNetError (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegatePasswordHadBeenModified (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateTest (fun(obj?: HostList<string>))?
---@field doMsgProcessDelegateUnBindSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessGetZXWebURL (fun(obj?: HostList<string>))?
---@field doMsgProcessImageMessageUploadFail (fun(obj?: HostList<string>))?
---@field doMsgProcessImageMessageUploadSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessImagePersonalUploadFail (fun(obj?: HostList<string>))?
---@field doMsgProcessImagePersonalUploadSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessLoginViewClose (fun(obj?: HostList<string>))?
---@field doMsgProcessUserCancelVoicePermission (fun(obj?: HostList<string>))?
---@field doMsgProcessUserRuleNeedsUpdate (fun(obj?: HostList<string>))?
---@field doMsgProcessVoiceMessageUploadFail (fun(obj?: HostList<string>))?
---@field doMsgProcessVoiceMessageUploadSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessVoicePermissionDeny (fun(obj?: HostList<string>))?
---@field doMsgProcessVoicePersonalUploadFail (fun(obj?: HostList<string>))?
---@field doMsgProcessVoicePersonalUploadSuccess (fun(obj?: HostList<string>))?
---@field doMsgProcessVoicePlayComplete (fun(obj?: HostList<string>))?
---@field doMsgProcessVoicePlayError (fun(obj?: HostList<string>))?
---@field doMsgProcessVoiceRecordComplete (fun(obj?: HostList<string>))?
TarnPlatform = {}

---@class TarnTools
---@field CheckNetworkConnection fun(): boolean
---@field CopyToClipboard fun(label: string, msg: string, toastMsg: string)
---@field CopyToClipboard fun(msg: string, toastMsg: string)
---@field CurrentTimeMillis fun(): integer
---@field DateTimeToMillis fun(t: userdata): integer
---@field DismissProgress fun()
---@field GetDeviceLanguage fun(): string
---@field GetDeviceLanguageAfterMapping fun(): integer
---@field GetFacebookAndroidKeyHashes fun(): string
---@field GetNetworkType fun(): string
---@field GetSDKLanguage fun(): integer
---@field RestartOrrin fun()
---@field SafeToast fun(msg: string)
---@field SetSDKLanguage fun(language: integer)
---@field ShowProgress fun(msg: string)
TarnTools = {}

---@class TelephoneVerifyPlatform
---@field Action_DoVerify integer # read-only
---@field Action_RequestVerifyCode integer # read-only
---@field CheckTelephoneNumberFormat fun(self, telephoneNumber?: string): boolean
---@field DoMessageProcess fun(self, msg: string, args?: HostList<string>|string[])
---@field DoTelephoneBind fun(self, verifyCode: string)
---@field DoTelephoneVerifyPass fun(self, verifyCode: string)
---@field FixTaiwanTelephoneNumber fun(self, telephoneNumber?: string): string?
---@field GetBindFailCount fun(self): integer
---@field GetBindFailHistory fun(self): integer
---@field GetBindFailTime fun(self): integer
---@field GetPassTime fun(self): integer
---@field GetTelephoneVerifyClass fun(): userdata
---@field GetTelephoneVerifyStatus fun(self)
---@field GetVerifyCodeExpiryTime fun(self): integer
---@field Instance fun(): TelephoneVerifyPlatform?
---@field IsBind fun(self): boolean
---@field IsWaitToVerify fun(self): boolean
---@field IsWaitingStatus fun(self): boolean
---@field MAX_FAIL_COUNT integer # read-only
---@field MsgProcessBindResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessRequestPassResult fun(self, args?: HostList<string>|string[])
---@field MsgProcessSendTelephoneVerifyStatus fun(self, args?: HostList<string>|string[])
---@field MsgProcessSendVerifyCodeResult fun(self, args?: HostList<string>|string[])
---@field RequestTelephoneVerifyPass fun(self)
---@field STATUS_BIND_FAIL integer # read-only
---@field STATUS_BIND_SUCCESS integer # read-only
---@field STATUS_REQUEST_VERIFY_CODE_FAIL integer # read-only
---@field STATUS_REQUEST_VERIFY_CODE_SUCCESS integer # read-only
---@field STATUS_TELEPHONE_NUMBER_REPEAT integer # read-only
---@field StartTelephoneBind fun(self, telephoneNumber?: string)
---@field TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG string # read-only
---@field TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG string # read-only
---@field TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG string # read-only
---@field TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG string # read-only
---@field doEventBindFailLock (fun())?
---@field doEventBindFailed (fun())?
---@field doEventBindSucceeded (fun())?
---@field doEventHasBinded (fun())?
---@field doEventRequestPassFailed (fun())?
---@field doEventRequestPassSucceeded (fun())?
---@field doEventTelephoneNumberRepeat (fun())?
---@field doEventVerifyCodeReady (fun())?
---@field doEventVerifyCodeTimeout (fun())?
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
---@field Any TextContent
---@field Integer TextContent
---@field Password TextContent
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
---@field Down TrackDirection
---@field Left TrackDirection
---@field Right TrackDirection
---@field ToInt fun(self): integer
---@field Up TrackDirection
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
---@field Click TriggerEvent
---@field Deselect TriggerEvent
---@field Drag TriggerEvent
---@field DragBegin TriggerEvent
---@field DragEnd TriggerEvent
---@field Drop TriggerEvent
---@field Enter TriggerEvent
---@field Exit TriggerEvent
---@field Press TriggerEvent
---@field Release TriggerEvent
---@field Select TriggerEvent
---@field ToInt fun(self): integer
---@field Wheel TriggerEvent
TriggerEvent = {}

---@class TweenAlpha: UITweener
---@field Begin fun(target: SceneObject, duration: number, alpha: number): TweenAlpha?
---@field canvasGroup CanvasGroup? # read-only
---@field from number
---@field to number
---@field value number
TweenAlpha = {}

---@class TweenPosition: UITweener
---@field Begin fun(target: SceneObject, duration: number, position: Vector3): TweenPosition?
---@field Begin fun(target: SceneObject, duration: number, position: Vector3, worldSpace: boolean): TweenPosition?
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
---@field Horizontal Type
---@field ToInt fun(self): integer
---@field Vertical Type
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
---@field Method Method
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
---@field Style Style
---@field Toggle fun(self)
---@field amountPerDelta number # read-only
---@field animationCurve Curve?
---@field callWhenFinished string?
---@field current UITweener?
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
---@field Boolean fun(o?: any): boolean
---@field Byte fun(o?: any): integer
---@field Event_NameTagClickListener fun(eventObj: SceneObject, UID: integer)
---@field Float fun(o?: any): number
---@field Int fun(o?: any): integer
---@field Log fun(str?: string)
---@field LogError fun(str?: string)
---@field LogException fun(str?: string)
---@field LogWarning fun(str?: string)
---@field Long fun(o?: any): integer
---@field LuaPathBundle fun(name: string): string
---@field NetAvailable boolean # read-only
Util = {}

---@class Vector2
---@field x number
---@field y number
---@overload fun(value: number): Vector2
---@overload fun(x: number, y: number): Vector2
---@field Cross fun(value1: Vector2, value2: Vector2): number
---@field Distance fun(value1: Vector2, value2: Vector2): number
---@field Dot fun(value1: Vector2, value2: Vector2): number
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector2, value2: Vector2, amount: number): Vector2
---@field Lerp fun(value1: Vector2, value2: Vector2, amount: Vector2): Vector2
---@field Max fun(value1: Vector2, value2: Vector2): Vector2
---@field Min fun(value1: Vector2, value2: Vector2): Vector2
---@field Normalize fun(value: Vector2): Vector2
---@field One Vector2 # read-only
---@field Transform fun(value: Vector2, rotation: Quaternion): Vector2
---@field UnitX Vector2 # read-only
---@field UnitY Vector2 # read-only
---@field Zero Vector2 # read-only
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
---@field Cross fun(vector1: Vector3, vector2: Vector3): Vector3
---@field Distance fun(value1: Vector3, value2: Vector3): number
---@field Dot fun(vector1: Vector3, vector2: Vector3): number
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector3, value2: Vector3, amount: number): Vector3
---@field Lerp fun(value1: Vector3, value2: Vector3, amount: Vector3): Vector3
---@field Max fun(value1: Vector3, value2: Vector3): Vector3
---@field Min fun(value1: Vector3, value2: Vector3): Vector3
---@field Normalize fun(value: Vector3): Vector3
---@field One Vector3 # read-only
---@field Transform fun(value: Vector3, rotation: Quaternion): Vector3
---@field UnitX Vector3 # read-only
---@field UnitY Vector3 # read-only
---@field UnitZ Vector3 # read-only
---@field Zero Vector3 # read-only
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
---@field Cross fun(vector1: Vector4, vector2: Vector4): Vector4
---@field Distance fun(value1: Vector4, value2: Vector4): number
---@field Dot fun(vector1: Vector4, vector2: Vector4): number
---@field Length fun(self): number
---@field LengthSquared fun(self): number
---@field Lerp fun(value1: Vector4, value2: Vector4, amount: number): Vector4
---@field Lerp fun(value1: Vector4, value2: Vector4, amount: Vector4): Vector4
---@field Max fun(value1: Vector4, value2: Vector4): Vector4
---@field Min fun(value1: Vector4, value2: Vector4): Vector4
---@field Normalize fun(vector: Vector4): Vector4
---@field One Vector4 # read-only
---@field Transform fun(value: Vector2, rotation: Quaternion): Vector4
---@field Transform fun(value: Vector3, rotation: Quaternion): Vector4
---@field Transform fun(value: Vector4, rotation: Quaternion): Vector4
---@field UnitX Vector4 # read-only
---@field UnitY Vector4 # read-only
---@field UnitZ Vector4 # read-only
---@field Zero Vector4 # read-only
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
---@field CFadeOut number # read-only
---@field Create fun(self, id: integer, parent?: WndForm, node: userdata, args?: HostList<any>|any[]): boolean
---@field CreateWndForm fun(self, id: integer, args?: HostList<any>|any[], popup: boolean): WndForm?
---@field CreateWndFormAsync fun(self, wnd: WndForm, template?: SceneObject, id: integer, args?: HostList<any>|any[], popup: boolean)
---@field Destroy fun(self)
---@field FLAG_DESTROY integer # read-only
---@field FLAG_DONE integer # read-only
---@field FLAG_LOADING integer # read-only
---@field FLAG_TICK integer # read-only
---@field Find fun(self, name: string): SceneObject?
---@field GetBundle fun(self, id: integer, args?: HostList<any>|any[]): string, string
---@field GetLock fun(self): boolean
---@field GetPrefab fun(self, id: integer, args?: HostList<any>|any[]): string
---@field GetWndID fun(self): integer
---@field InitComponents fun(root?: SceneObject, form?: WndForm)
---@field IsActive fun(self): boolean
---@field IsPrefabInResource fun(self): boolean
---@field IsQuitApp fun(): boolean
---@field IsShow fun(self): boolean
---@field Lock fun(self)
---@field OnGUIPop fun(self)
---@field PostDestroy fun(self)
---@field ProcessKeyClick fun(self, key: Key|integer): boolean
---@field QuitApp fun()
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
---@field WaitQuitApp fun(): boolean
---@field cacheTransform RectangleTransform? # read-only
---@field curAlpha number
---@field isDestroy boolean # read-only
---@field isDone boolean # read-only
---@field isFadeOut boolean # read-only
---@field parent WndForm? # read-only
---@field wID integer # read-only
WndForm = {}

---@class WndFormDisplayStatus
---@field Create WndFormDisplayStatus
---@field Destroy WndFormDisplayStatus
---@field Pop WndFormDisplayStatus
---@field Push WndFormDisplayStatus
---@field Show WndFormDisplayStatus
---@field ToInt fun(self): integer
WndFormDisplayStatus = {}

---@class WndForm_LoadingScreen: WndForm
---@field Instance WndForm_LoadingScreen? # read-only
---@field PicIndex integer
---@field SetBarText fun(text: string, sizetext?: string): boolean
---@field fProgress number
---@field showLoading boolean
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
---@field EAct EAct
WndProperty = {}

---@class WndRoot: Component
---@field ActiveLock boolean
---@field CMinFarClipPlane number # read-only
---@field Destroy fun()
---@field ELayer ELayer
---@field FindRoot fun(): boolean
---@field GetCanvasScaler fun(): CanvasScaler?
---@field GetProxyWndForm fun(layer: ELayer|integer): ProxyWndForm?
---@field InitGUI fun(target: SceneObject, isEditor: boolean)
---@field Lunch fun()
---@field ReferenceResolution Vector2 # read-only
---@field SetupScreenSize fun()
---@field Update fun(dTime: number)
---@field _mask SceneObject?
---@field cbWndFormStatus (fun(wid: integer, visual: boolean, status: WndFormDisplayStatus))?
---@field click_Eff3 SceneObject? # read-only
---@field controlProxyWndform ProxyWndForm? # read-only
---@field debugProxyWndform ProxyWndForm? # read-only
---@field proxyWndform ProxyWndForm? # read-only
---@field rectTrans RectangleTransform? # read-only
---@field resolution Vector2 # read-only
---@field root SceneObject? # read-only
---@field showMask boolean
---@field systemProxyWndform ProxyWndForm? # read-only
---@field teachProxyWndform ProxyWndForm? # read-only
---@field uiCamera Camera? # read-only
WndRoot = {}

---@class WndSubProperty: Component
---@field PropertyDecl PropertyDecl
---@field _properties HostList<PropertyDecl>
WndSubProperty = {}

---@class WrdFileMgr
---@overload fun(): WrdFileMgr
---@field CheckBlockMoveAdjustY fun(self, posX: number, posY: number): boolean, number
---@field FillIconRectData fun(self, x1: integer, y1: integer, x2: integer, y2: integer, MapCode: integer)
---@field GetIconCode fun(self, posX: integer, posY: integer): boolean, integer
---@field Instance WrdFileMgr # read-only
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
---@field Cast eAction
---@field Effect eAction
---@field Start eAction
---@field ToInt fun(self): integer
---@field Total eAction
eAction = {}

---@class eNetCmd_Extended
---@field BillingActionV2 eNetCmd_Extended
---@field BillingActionV2_reply eNetCmd_Extended
---@field ForgotMobileMailAccount eNetCmd_Extended
---@field ForgotMobileMailAccount_reply eNetCmd_Extended
---@field HostInfoAction eNetCmd_Extended
---@field HostInfoAction_reply eNetCmd_Extended
---@field LoginByMobileMailAccount eNetCmd_Extended
---@field LoginByMobileMailAccount_reply eNetCmd_Extended
---@field ModifyMobileMailAccountPassword eNetCmd_Extended
---@field ModifyMobileMailAccountPassword_reply eNetCmd_Extended
---@field RequestMobileMailAccount eNetCmd_Extended
---@field RequestMobileMailAccount_reply eNetCmd_Extended
---@field RequestMobileMailAccountbySns eNetCmd_Extended
---@field RequestMobileMailAccountbySns_reply eNetCmd_Extended
---@field RequestPlayerBindSnsData eNetCmd_Extended
---@field RequestPlayerBindSnsData_reply eNetCmd_Extended
---@field RequestPlayerInfos eNetCmd_Extended
---@field RequestPlayerInfos_reply eNetCmd_Extended
---@field RequestSettings eNetCmd_Extended
---@field RequestSettings_reply eNetCmd_Extended
---@field RequestTelephoneBindAction eNetCmd_Extended
---@field RequestTelephoneBindAction_reply eNetCmd_Extended
---@field RequestTelephonePassAction eNetCmd_Extended
---@field RequestTelephonePassAction_reply eNetCmd_Extended
---@field RequestTelephoneVerifyStatus eNetCmd_Extended
---@field RequestTelephoneVerifyStatus_reply eNetCmd_Extended
---@field RequestUploadSessionKey eNetCmd_Extended
---@field RequestUploadSessionKey_reply eNetCmd_Extended
---@field SteamAction eNetCmd_Extended
---@field SteamAction_reply eNetCmd_Extended
---@field ToInt fun(self): integer
---@field ZXWEB_BILLING_GETTOKEN eNetCmd_Extended
---@field ZXWEB_BILLING_GETTOKEN_REPLY eNetCmd_Extended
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
