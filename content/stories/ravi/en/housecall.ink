// Ravi: House call

* [clinic #background]
- * [The waiting room smells of disinfectant and biscuits. From behind a door, your own voice asks for extra cheese. #author]
- * [Ravi #in #emotion:happy]
- * [Hi! It’s you! Say something, I want to see if you do a good impression of him.]

-
* [Ring the top bell. #answer #sympathy:25]
    ** [Uncanny. Oh, that’s strange. I’ve been fond of that voice for two days and it’s got a face. #emotion:shy]
* (dinner) [I brought you dinner. Not from a machine. #answer #cost:15 #sympathy:80 #emotion:surprised]
    ** [It’s warm. It’s got a vegetable in it. I might cry, ignore me. #emotion:shy]

- * [Right. He won’t go in the carrier, so he’s riding on me. Act natural. #emotion:neutral]
- * [Ravi #out]

- * [yard #background]
- * [Dusk in your own courtyard. The parrot takes one look, says “About time” in an old lady’s voice, and flies up to the sunflowers. #author]
- * [reunion #image]
- * [Ravi #in #emotion:surprised]
- * [Captain! You wicked bird. I said fetch a doctor, and you bring a vet. #npc:Mrs Abel]
- * [She sent him. She actually sent him. Madam, how long have you been on that ankle?]
- * [Since Monday. I’ve had the soup in reach. One doesn’t like to be a bother. #emotion:sad #npc:Mrs Abel]

-
* [You could have called up to me. #answer #sympathy:25]
    ** [We haven’t been introduced, dear. #npc:Mrs Abel]
* [I’m from upstairs. I should have knocked long ago. #answer #sympathy:40]
    ** [I know who you are, dear. You’re my evening programme. #npc:Mrs Abel]

- * [Ravi climbs over the rail and straps the ankle as gently as if it were a sparrow’s. The Captain clears his throat. #author #emotion:neutral]
- * [“Good night, nobody,” he says, in your voice. And then in hers, close enough to hear at last: “Good night, dear.” #author]
- * [Every night. She’s been answering you every single night. #emotion:surprised]

-
* [I’ve got something in my eye. #answer #sympathy:25]
    ** [I’m only qualified if you’re a spaniel. Here, have my sleeve. #emotion:happy]
* [Take his hand. It’s the nearest thing. #answer #cost:20 #sympathy:80]
    ** [Your pulse is a bit quick. For a person. It’s fine for a rabbit. So’s mine. #emotion:shy]

- * [{dinner:I’m ringing a proper doctor. Then can we share that dinner three ways? Four. Sorry, Captain.|I’m ringing a proper doctor. Then a pizza. Captain, would you like to do the honours?} #emotion:happy]
- * [The end of the date #end]
- -> END
