-- Work that is spread over frames:
--   Task.Start(function() door:Open() Task.Wait(1.5) door:Close() end)

local clock = require "Binding.Clock"

Task = {}

local waiting = {}
local isTask = setmetatable({}, { __mode = "k" })

-- Answers the error that ended the task, if one did.
local function resume(task, ...)
    local succeeded, result = coroutine.resume(task.thread, ...)
    if coroutine.status(task.thread) == "dead" then
        task.isDone = true
        return not succeeded and debug.traceback(task.thread, tostring(result))
    end
    task.frame = clock.frame()
    waiting[#waiting + 1] = task
end

---Runs `body(...)` up to its first wait, and the rest in later frames. The answer has the field `isDone`.
function Task.Start(body, ...)
    local task = { thread = coroutine.create(body), isDone = false }
    isTask[task.thread] = true
    local problem = resume(task, ...)
    if problem then error(problem, 0) end
    return task
end

---The task is never resumed again.
function Task.Stop(task)
    task.isDone = true
end

---Waits for the next frame, and from then on until `condition()` is true.
function Task.WaitUntil(condition)
    if not isTask[coroutine.running() or false] then error("only a task can wait", 2) end
    repeat coroutine.yield() until condition()
end

---Waits for a number of seconds of game time.
function Task.Wait(seconds)
    local due = clock.time() + seconds
    return Task.WaitUntil(function() return clock.time() >= due end)
end

---Waits for a number of frames, or for one.
function Task.WaitFrames(count)
    local due = clock.frame() + (count or 1)
    return Task.WaitUntil(function() return clock.frame() >= due end)
end

-- A task that fails does not hold up the others: the errors are raised once all have had their step.
UpdateBeat:Add(function()
    if not waiting[1] then return end
    local due, frame, problems = waiting, clock.frame(), nil
    waiting = {}
    for _, task in ipairs(due) do
        if task.frame == frame then
            waiting[#waiting + 1] = task
        elseif not task.isDone then
            local problem = resume(task)
            if problem then problems = problems and problems .. "\n" .. problem or problem end
        end
    end
    if problems then error(problems, 0) end
end)
