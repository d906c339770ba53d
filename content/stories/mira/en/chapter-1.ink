// Mira: Wrong number

21:40. Light on. All well.

* Glad to hear it. Who is this? #answer #sympathy:30 #emoji:😊:5
    Oh.
* (played) Received. Carry on. #answer #sympathy:25
    Oh. Oh no. It answered.
-

You are not the harbour master, are you?

* Afraid not. Is it an emergency? #answer #sympathy:30 #emoji:😊:5
    Only if you count this sunset
* (hat) No, but I could get a hat. #answer #sympathy:30 #emoji:😂:5
    The hat is most of the job. Here, for your trouble
-

sunset #image #cost:10 #sympathy:40
I’m Mira. I keep the lighthouse at Cape Tell. The last one on this coast with a person inside.

* Tell me about the lighthouse. #answer #sympathy:25
    A hundred and twelve steps, one kettle, and the kettle is always at the other end.
* (climber) I would climb every step to see it. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    There are a hundred and twelve. I am writing that down as a promise.
-

lighthouse #image #sympathy:10
The one showing off is the Admiral. He is a gull, and my line manager. #emoji:😂:10 #emoji:❤️:5 #emoji:👍:5
And what do I put in the log for you? “Unknown vessel”?

* Put down whatever you like. #answer #sympathy:30 #emoji:😊:5
    “Sighted: \[user\]. Appears friendly.”
* (vessel) Unknown vessel suits me. #answer #sympathy:25
    “Unknown vessel, no flag, good spelling.”
-

report #voice #sympathy:10
Hold on. The lens motor is making its goat noise. I have to go and hit it.

* [Mira is mending the lamp #offline #hold:120 #cost:10]
-

Fixed. It wanted the big spanner and a kind word. Look at her go
beam #video #cost:10 #sympathy:40
One turn every twelve seconds. After a year you start breathing in time with it.

* (lonely) Doesn’t it get lonely? #answer #sympathy:25
    I’d have said no, an hour ago.
* Sounds like the best job in the world. #answer #sympathy:30 #emoji:😊:5
    It is. Tell nobody, they’ll all want one.
-

Can I ask you something odd? How long have you had this number?

* Since Tuesday. New phone. #answer #sympathy:25
    Tuesday. So they waited fourteen months. That’s decent of them.
* Not long. It wasn’t a wrong number, was it? #answer #sympathy:30 #emoji:😮:5
    No. I could dial it in my sleep.
-

The harbour master was my dad.
He kept this light for thirty years, until his knees resigned. Then he moved down to the harbour and I moved up.
Every night at 21:40 I sent him the report, and he wrote back: “Received. Eat something.”
He died last spring. I just never worked out which night was the one to stop.
{played:So when you wrote “Received”, I sat down on the stairs.|So when the phone buzzed tonight, I dropped it down nine steps.}

* I’m so sorry, Mira. #answer #sympathy:30 #emoji:❤️:5
    Thank you. It’s all right. It’s a nice kind of awful.
* (reports) You don’t have to stop. Send them to me. #answer #sympathy:30 #emoji:❤️:5
    They are extremely dull. It’s mostly wind.
    But yes. Please.
* (eaten) Have you eaten? #answer #cost:10 #sympathy:60 #emoji:🥺:5
    Oh, that’s not fair.
    No. I’m making toast. I’m crying on the toast a bit.
-

mira_told_about_father #stat
Right. That’s more than I’ve said aloud since the oil delivery.
{lonely:You asked if it gets lonely. Ask me again in person.|You said it’s the best job in the world. Come and check.}
Saturday. The number nine bus, last stop, then walk until you run out of land.

* I’ll be there. #answer #sympathy:30 #emoji:❤️:5
    {hat:Bring the hat.|Wear shoes you don’t love.}
* Will the Admiral approve? #answer #sympathy:30 #emoji:😂:5
    He is against everything. Come anyway.
-

* [The lamp room #date]
- The lamp room #date

Did you catch the last bus?

* Just. My legs have filed a complaint. #answer #sympathy:30 #emoji:😂:5
    {climber:You did promise every step. It’s in the log.|Tell them it’s easier the second time. That’s a hint.}
* Yes. I keep thinking about that light. #answer #sympathy:25
    So do I. I’ve been at the window since you left.
-

Three flashes, from an island where nobody lives. At 21:40 exactly.
Dad’s old logbooks are in the oil store. Thirty years of them.
I’ve never been able to open one. I think tonight I can.
{eaten:I’ve made toast to take with me. Somebody keeps asking.|I’m taking the kettle with me.}
{vessel:Good night, unknown vessel.|Good night, \[user\].} {reports:Expect wind.|All well.} #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5

* [To be continued #wait]
- -> END
